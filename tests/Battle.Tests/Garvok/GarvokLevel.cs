using System.Numerics;
using Garvok.Entity;
using Garvok.Entity.Say;
using Garvok.Enum;
using Garvok.Manager;
using Loam;
using Loam.Testing;
using Loam.UI;

namespace Battle.Tests.Garvok;

/// <summary>
/// The real level with Garvok in it, headless, and ways to give him lines of a test's own: entries made here, voice
/// clips of a chosen length, and behaviour classes of the test's own in place of the catalogue's.
/// </summary>
public sealed class GarvokLevel
{
    public const float Step = Loam.Testing.TestHost.DefaultStep;

    private GarvokLevel(LevelFixture level) => Level = level;

    public LevelFixture Level { get; }
    public GarvokManager Manager => GarvokManager.Instance!;
    public UIComponent Box => GarvokManager.dialogBox!;
    public SceneObject Body => Manager.garvokObj!;

    public static GarvokLevel Start(int seed = 1) => new(LevelFixture.Start(seed));

    public void Frames(int n = 1) => Level.Step(n);
    public void Seconds(float s) => Level.RunSeconds(s);
    public float Time => Level.Test.Time;

    /// <summary>Steps until the condition holds and returns the game time then; fails the test if it never does.</summary>
    public float Until(Func<bool> condition, float withinSeconds = 60f)
    {
        Assert.True(Level.Test.StepUntil(condition, (int)(withinSeconds / Step)), "the condition never came true");
        return Time;
    }

    /// <summary>A line of the test's own; its voice is the clip registered under its sound name, if any.</summary>
    public static GarvokSayEntity Line(SayType type, int id, int group = 0, string content = "测试的一句话", bool repeatable = true,
        string? sound = null) => new()
    {
        id = id,
        groupId = group == 0 ? id : group,
        type = type,
        content = content,
        soundName = sound ?? "none" + id,
        repeatable = repeatable,
    };

    public static GarvokSayEntity Question(int id, float limit, bool defaultYes, int replyA = 0, int replyB = 0, string? sound = null)
    {
        var q = Line(SayType.Select, id, sound: sound);
        q.limitTime = limit;
        q.defaultOption = defaultYes;
        q.optionATitle = "是的";
        q.optionBTitle = "不是";
        q.optionAGroupId = replyA;
        q.optionBGroupId = replyB;
        return q;
    }

    /// <summary>Files lines under their groups, as the table load does.</summary>
    public void File(params GarvokSayEntity[] lines)
    {
        foreach (var line in lines) Manager.AddGarvokSay(line);
    }

    /// <summary>A voice clip of that length under the kind's folder, found by the line's sound name.</summary>
    public static void Voice(SayType type, string sound, float seconds)
    {
        string folder = type switch { SayType.Normal => "Normal/", SayType.Effect => "Effect/", SayType.Select => "Select/", _ => "Option/" };
        Host.Current.Resources.Register("Audio/Garvok/" + folder + sound, new AudioClip(sound, seconds));
    }

    /// <summary>Lines of these ids (any kind) are performed by <typeparamref name="T"/>.</summary>
    public void Perform<T>(params string[] classNames) where T : GarvokSayFunction =>
        Manager.sayRegistry = new GarvokSayRegistry(name => classNames.Contains(name) ? typeof(T) : null);

    /// <summary>The behaviours alive under the manager: the current line's and any still in their removal delay.</summary>
    public int LiveBehaviours => Manager.GetComponentsInChildren<GarvokSayFunction>(includeInactive: true).Length;

    public UIButton Button(string name) => Box.Child<UIButton>(name)!;

    public string ButtonText(string name) => Button(name).Child<UIText>("n2")!.text;

    /// <summary>A real click on an answer, through the interface's input.</summary>
    public void Click(string buttonName)
    {
        var button = Button(buttonName);
        Level.Test.Click(button.LocalToGlobal(button.size / 2f));
    }

    /// <summary>Puts Garvok's body somewhere, the way a walk or a trick would.</summary>
    public void Place(float x, float y) => Manager.rigidbody2D!.position = new Vector2(x, y);

    /// <summary>Lets his behaviour tree act, as the level flow does once he has walked in.</summary>
    public void Enable() => GarvokBehaviorManager.Instance!.enabled = true;
}

/// <summary>
/// What the engine's log receives while it lives, with the development log switched on if asked; errors still fail
/// the test unless it expects them.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly DevelopmentMode? _mode;
    private readonly LogWatch _watch;

    public LogCapture(bool developmentLog = false, bool expectErrors = false)
    {
        if (developmentLog) _mode = DevelopmentMode.On();
        _watch = expectErrors ? TestLog.ExpectErrors() : TestLog.Watch();
    }

    public IReadOnlyList<LogLine> Lines => _watch.Lines;

    public int Count(string fragment) => _watch.Count(fragment);

    public int Count(LogLevel level) => _watch.Count(level);

    public void Dispose()
    {
        _watch.Dispose();
        _mode?.Dispose();
    }
}
