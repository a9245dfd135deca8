namespace Garvok.Enum;

/// <summary>The kind of a line, in the order of the dialogue tables and of the manager's group dictionaries.</summary>
public enum SayType
{
    /// <summary>Spoken and done.</summary>
    Normal = 0,
    /// <summary>Carries a trick.</summary>
    Effect = 1,
    /// <summary>A question with two answers.</summary>
    Select = 2,
    /// <summary>The reply to an answer.</summary>
    Option = 3,
}
