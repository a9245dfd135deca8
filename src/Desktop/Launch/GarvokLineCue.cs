using Garvok.Entity.Say;
using Garvok.Enum;
using Garvok.Manager;
using Loam;

namespace Desktop.Launch;

/// <summary>
/// A development shortcut to Garvok's lines: the one given with --garvok-line, and in development mode the trick
/// lines one by one from the keyboard. A line asked for before he has walked in waits until his tree is on; a
/// later request replaces one still waiting. The window calls <see cref="Step"/> after each frame's steps.
/// </summary>
public sealed class GarvokLineCue
{
    private static readonly (string className, SayType type, int id)[] Tricks = ListTricks();

    private (SayType type, int id)? _waiting;
    private int _trick = -1;

    public GarvokLineCue((SayType type, int id)? line) => _waiting = line;

    /// <summary>The next trick line, after the last one the first.</summary>
    public void Next() => Cue(_trick < 0 ? 0 : (_trick + 1) % Tricks.Length);

    public void Previous() => Cue(_trick < 0 ? Tricks.Length - 1 : (_trick + Tricks.Length - 1) % Tricks.Length);

    /// <summary>The trick line said last again, or the first if none has been.</summary>
    public void Repeat() => Cue(Math.Max(_trick, 0));

    private void Cue(int trick)
    {
        _trick = trick;
        var (className, type, id) = Tricks[trick];
        Log.Info($"Garvok's line {trick + 1}/{Tricks.Length}: {className}");
        _waiting = (type, id);
    }

    public void Step()
    {
        if (_waiting is not { } line) return;
        // Enabled once his entrance walk is over; before that the line waits.
        if (GarvokBehaviorManager.Instance is not { enabled: true } || GarvokManager.Instance is not { } garvok) return;
        _waiting = null;
        if (garvok.SayNow(line.type, line.id)) Log.Info($"Garvok says {line.type}.{line.id}.");
        else Log.Warning($"Garvok has no line {line.type}.{line.id} in the tables.");
    }

    private static (string, SayType, int)[] ListTricks()
    {
        var tricks = new List<(string, SayType, int)>();
        foreach (var name in GarvokSayRegistry.ClassNames)
            if (GarvokManager.TryParseClassName(name, out var type, out int id)) tricks.Add((name, type, id));
        return tricks.ToArray();
    }
}
