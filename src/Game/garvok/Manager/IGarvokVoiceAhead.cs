namespace Garvok.Manager;

/// <summary>
/// Renders his voices off the frame. The content side registers one in <see cref="GarvokManager.voiceAhead"/>;
/// the game only says which voices are coming, and still loads a voice the usual way when its line is spoken.
/// </summary>
public interface IGarvokVoiceAhead
{
    /// <summary>A line was queued behind another: its voice is wanted soon.</summary>
    void Soon(string path);

    /// <summary>Every line the level may say: voices to have ready by the time he talks, after any wanted soon.</summary>
    void Later(IReadOnlyList<string> paths);
}
