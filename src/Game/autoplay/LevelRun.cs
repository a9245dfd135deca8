using Loam;

namespace Game.Autoplay;

/// <summary>Plays the running level with a scripted player, frame by frame at a fixed step, until it is won or lost.</summary>
public static class LevelRun
{
    public const float Step = 1f / 60f;

    public enum Outcome { Won, Lost, OutOfTime }

    /// <summary>How a run ended and when, in game time from its start.</summary>
    public readonly record struct Result(Outcome outcome, float seconds, int frames);

    /// <summary>Steps until the victory box opens, a zombie reaches the house, or <paramref name="maxSeconds"/> have passed.</summary>
    public static Result Play(Host host, ScriptedPlayer? player, float maxSeconds)
    {
        float start = host.Clock.time;
        int frames = 0;
        while (host.Clock.time - start < maxSeconds)
        {
            if (ScriptedPlayer.Won) return new Result(Outcome.Won, host.Clock.time - start, frames);
            if (ScriptedPlayer.Lost) return new Result(Outcome.Lost, host.Clock.time - start, frames);
            player?.BeforeFrame();
            host.Step(Step);
            frames++;
        }
        return new Result(Outcome.OutOfTime, host.Clock.time - start, frames);
    }
}
