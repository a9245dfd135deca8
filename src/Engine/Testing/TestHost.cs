using System.Numerics;

namespace Loam.Testing;

/// <summary>
/// A headless game for tests and bots: a fresh host with a seeded random source, frames at a fixed step and a
/// scripted pointer. Each test makes its own and it becomes the current host. The test projects' guard fails a
/// test on any error the log receives that it did not declare (<see cref="TestLog.ExpectErrors"/>).
/// </summary>
public sealed class TestHost
{
    public const float DefaultStep = 1f / 60f;

    private TestHost(Host host) => Host = host;

    public Host Host { get; }

    public static TestHost Create(int seed = 1)
    {
        var host = new Host(seed).MakeCurrent();
        return new TestHost(host);
    }

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it now.</summary>
    public TestHost WithScene(string name, Action<Scene> build)
    {
        Host.Scenes.Register(name, build);
        Host.Start(name);
        return this;
    }

    public void Step(int frames = 1, float dt = DefaultStep)
    {
        for (int i = 0; i < frames; i++) Host.Step(dt);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunSeconds(float seconds, float dt = DefaultStep)
    {
        int frames = (int)MathF.Round(seconds / dt);
        Step(frames, dt);
    }

    /// <summary>Steps until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 6000, float dt = DefaultStep)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Host.Step(dt);
        }
        return condition();
    }

    public void PointerAt(Vector2 screen) => Host.Input.MovePointer(screen);

    /// <summary>Presses and releases the primary button over two frames at a screen point.</summary>
    public void Click(Vector2 screen)
    {
        Host.Input.SetPointer(screen, true);
        Step();
        Host.Input.SetPointer(screen, false);
        Step();
    }

    public float Time => Host.Clock.time;
}
