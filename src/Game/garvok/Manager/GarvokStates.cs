namespace Garvok.Manager;

/// <summary>The states of Garvok's animator.</summary>
public static class GarvokStates
{
    public const string Talk = "Talk";
    public const string Idle = "Idle";
    public const string Move = "Move";
}
