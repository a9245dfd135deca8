namespace Loam;

/// <summary>Where a system runs in the frame, after the components' per-frame steps, routines and delayed calls.</summary>
public enum FramePhase { Tweens = 0, Physics = 1, Late = 2 }

/// <summary>A subsystem stepped once per frame in its phase (tweens, physics, the UI's input).</summary>
public interface IFrameSystem
{
    void Step(Host host);

    /// <summary>Also stepped while the host is paused (the interface's input, unscaled tweens).</summary>
    bool RunsWhilePaused => false;
}
