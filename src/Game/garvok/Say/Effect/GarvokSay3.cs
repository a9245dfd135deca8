using Garvok.Manager;
using Loam;

namespace Garvok.Entity.Say.Effect;

/// <summary>
/// He rolls up into a ball and bowls over the lawn: ten rolls, each a hop while he turns over, and any zombie his
/// body touches meanwhile dies. Not while the boss is on the lawn, and not once he has vanished.
/// </summary>
public class GarvokSay3 : GarvokSayTrick
{
    public const int Rolls = 10;
    public const float MinDistance = 3f;
    public const float RollSeconds = 1f;

    public override void OnStart() => afterDuration = 10f;

    public override void OnAfterSayStart()
    {
        if (GarvokManager.Instance is not { disableBowlingBall: false, hidden: false })
        {
            EndAfterEarly(afterDuration - 1f);
            return;
        }
        StartRoutine("Attack", Attack());
    }

    public override void OnEnd() => SetBox(false);

    private IEnumerator<Wait> Attack()
    {
        var manager = GarvokManager.Instance;
        if (manager == null || !manager.garvokObj.IsAlive()) yield break;
        var body = manager.garvokObj!.transform;
        SetBox(true);
        for (int i = 0; i < Rolls; i++)
        {
            if (Spot(MinDistance) is not { } spot) yield break;
            Hop(spot, RollSeconds);
            body.RotateTo(180f, RollSeconds / 2f).OnComplete(() => body.RotateTo(0f, RollSeconds / 2f));
            var kit = manager.trickKit;
            PlayOneShot(kit.rollSound);
            if (kit.rollDustPrefab != null) SceneObject.Instantiate(kit.rollDustPrefab, body.position - new System.Numerics.Vector3(0f, kit.feetBelow, 0f));
            yield return Wait.Seconds(RollSeconds);
        }
        body.RotateTo(0f, 0.1f);
    }

    // Zombies that touch his body while it is on die of it.
    private static void SetBox(bool on)
    {
        var body = GarvokManager.Instance?.garvokObj;
        var box = body.IsAlive() ? body!.GetComponent<BoxCollider2D>() : null;
        if (box != null) box.enabled = on;
    }
}
