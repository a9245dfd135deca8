using Loam;

namespace Garvok.Entity.Say.Select;

/// <summary>He buys a lawn mower: yes sells the first one left, from the top row down, for 50 sun.</summary>
public class GarvokSay3 : GarvokSayTrick
{
    public const int Price = 50;

    public override bool OnCondition() => (Grass.Manager.GrassManager.Instance?.GetLawnMowerCount() ?? 0) > 0;

    public override void OnYesComplete()
    {
        var grass = Grass.Manager.GrassManager.Instance;
        if (grass == null) return;
        int row = -1;
        for (int r = 0; r < Game.LawnLayout.Rows && row < 0; r++)
            if (grass.HasLawnMower(r)) row = r;
        if (row < 0) return;
        var mower = SceneObject.Find("Grass")?.transform.Find("Row_" + row)?.Find("LawnMower")?.gameObject;
        if (mower == null) return;
        GiveSun(Price);
        grass.LoseLawnMower(row);
        if (Kit?.vanishPrefab is { } poof) SceneObject.Instantiate(poof, mower.transform.position);
        // Out of the physics at once: a zombie touching it this frame must not start a mower that is sold.
        mower.SetActive(false);
        SceneObject.Destroy(mower);
    }
}
