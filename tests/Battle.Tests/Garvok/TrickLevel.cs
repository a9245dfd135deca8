using System.Numerics;
using CardSlot;
using Garvok.Entity;
using Garvok.Entity.Say;
using Garvok.Enum;
using Garvok.Manager;
using Grass.Manager;
using Hud;
using Loam;

namespace Battle.Tests.Garvok;

/// <summary>
/// The real level with Garvok standing on the lawn and his tree held back, so that only the lines a test gives him
/// are spoken: each the shipped line of that kind and id, with its trick. Sun is set and no sun falls.
/// </summary>
public sealed class TrickLevel
{
    private TrickLevel(GarvokLevel g) => G = g;

    public GarvokLevel G { get; }
    public GarvokManager Manager => G.Manager;
    public GarvokHandManager Hand => GarvokHandManager.Instance!;
    public GrassManager Grass => GrassManager.Instance!;
    public CardSlotManager Slot => CardSlotManager.Instance!;
    public float Time => G.Time;

    public int Sun
    {
        get => SunManager.Instance!.sunValue;
        set => SunManager.Instance!.sunValue = value;
    }

    public static TrickLevel Start(int sun = 1000, int seed = 1)
    {
        var g = GarvokLevel.Start(seed);
        SunManager.Instance!.fallSunInterval = 1e6f;
        SunManager.Instance.sunValue = sun;
        g.Place(GarvokManager.EntrancePoint.X, GarvokManager.EntrancePoint.Y);
        var t = new TrickLevel(g);
        // the card slot slides in as the battle starts; the tricks aim at where it comes to rest
        g.Level.Test.StepUntil(() => HudConstant.cardSlotBoxComponent?.GetTransition("t0") is not { isPlaying: true }, 120);
        return t;
    }

    /// <summary>The shipped line of that kind and id.</summary>
    public static GarvokSayEntity Line(SayType type, int id) => GarvokManager.Instance!.FindLine(type, id)!;

    /// <summary>He says the line now; returns its behaviour.</summary>
    public GarvokSayFunction Say(SayType type, int id)
    {
        var line = Line(type, id);
        Manager.TalkPush(line);
        Assert.Same(line, Manager.currentGarvokSayEntity);
        return Manager.currentGarvokSayFunction!;
    }

    /// <summary>Says the line and runs until its talk is over and its after phase has begun.</summary>
    public GarvokSayFunction SayThrough(SayType type, int id)
    {
        var f = Say(type, id);
        G.Until(() => f.isAfter || !f.IsAlive());
        return f;
    }

    /// <summary>Runs until the line's behaviour is gone (its after phase and removal delay over).</summary>
    public float UntilGone(GarvokSayFunction f, float within = 120f) => G.Until(() => !f.IsAlive(), within);

    public void Frames(int n = 1) => G.Frames(n);
    public void Seconds(float s) => G.Seconds(s);
    public float Until(Func<bool> condition, float within = 60f) => G.Until(condition, within);

    public Plant.Entity.PlantEntity Plant(int id, int row, int column) => G.Level.Plant(id, row, column);

    public int PlantCount()
    {
        int n = 0;
        for (int r = 0; r < 5; r++)
        for (int c = 0; c < 9; c++)
            if (Grass.GetPlantByIndex(r, c) != null) n++;
        return n;
    }

    public CardEntity Card(int id) => Slot.cardList.Single(c => c.id == id);

    public Vector2 Body
    {
        get
        {
            var p = Manager.garvokObj!.transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The lines waiting in the talk queue, in order.</summary>
    public GarvokSayEntity?[] Queued => Manager.garvokSayQueue.ToArray();
}
