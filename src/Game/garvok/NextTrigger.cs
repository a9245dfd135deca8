namespace Garvok.Enum;

/// <summary>How a line's follow-up group is scheduled when the line ends.</summary>
public enum NextTrigger
{
    /// <summary>Into the talk queue, spoken next.</summary>
    Immediate = 0,
    /// <summary>Taken by the next random request of any kind.</summary>
    GlobalQueue = 1,
    /// <summary>Taken by the next random request of its own kind.</summary>
    TypeQueue = 2,
}
