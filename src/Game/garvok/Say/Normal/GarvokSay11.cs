using System.Numerics;
using Garvok.Manager;
using Loam;

namespace Garvok.Entity.Say.Normal;

/// <summary>
/// The treasure map: he takes the shovel while he speaks, digs in the second row, glows and is gone for the rest
/// of the level. Only his body goes: he keeps walking and talking unseen, and his box still follows where he is.
/// </summary>
public class GarvokSay11 : GarvokSayTrick
{
    public static readonly Vector2 ShovelSpot = new(1.59f, -1.2f);
    public static readonly Vector2 DigSpot = new(0.02f, 0.61f);
    public const string GlowSkin = "Charm";

    public GarvokSay11() => _placeTime = 0.9f;

    public override void OnStart()
    {
        afterDuration = 30f;
        StartRoutine("Effect", Effect());
    }

    public override void OnAfterSayStart() => StartRoutine("Effect1", Effect1());

    private IEnumerator<Wait> Effect()
    {
        yield return Wait.Seconds(1.2f);
        foreach (var w in HopThenWait(ShovelSpot, 0.5f, 0.5f)) yield return w;
        // Asked with an empty hand, the click waits for the shovel and is carried out with it.
        Hand?.LeftClick();
        yield return Wait.Seconds(ClickWait);
        TakeShovel();
    }

    private IEnumerator<Wait> Effect1()
    {
        yield return Wait.Seconds(3f);
        foreach (var w in HopThenWait(DigSpot, 0.5f, 0.5f)) yield return w;
        Hand?.LeftClick();
        Log.Info("执行了");
        yield return Wait.Seconds(3f);
        var manager = GarvokManager.Instance;
        var charm = manager?.garvokObj.IsAlive() == true ? manager.garvokObj!.transform.Find("garvok")?.Find(GlowSkin) : null;
        var light = Grass.Manager.TempPlantManager.Instance?.lightMaterial;
        if (charm?.gameObject.GetComponent<SpriteRenderer>() is { } renderer && light != null) renderer.sharedMaterial = light;
        yield return Wait.Seconds(0.5f);
        Vanish(manager);
        Log.Info("执行了2");
    }

    private static void Vanish(GarvokManager? manager)
    {
        if (manager == null || !manager.garvokObj.IsAlive()) return;
        var kit = manager.trickKit;
        if (kit.vanishPrefab != null) SceneObject.Instantiate(kit.vanishPrefab, manager.garvokObj!.transform.position);
        PlayOneShot(kit.vanishSound);
        // What he still held would float on after him.
        Hand?.Clear();
        manager.Hide();
    }
}
