namespace Desktop.Launch;

/// <summary>The window cannot open on this display; the message says why and what to do, and is all the player needs.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
