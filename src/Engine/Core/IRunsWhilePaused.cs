namespace Loam;

/// <summary>A component whose per-frame step also runs while the host is paused (what resumes the game).</summary>
public interface IRunsWhilePaused { }
