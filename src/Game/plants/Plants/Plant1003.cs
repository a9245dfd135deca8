using Loam;

namespace Plant.Entity.Plants;

/// <summary>The one-shot bomb: from the moment it is planted it swells, then bursts and is gone without a sound of its own.</summary>
public class Plant1003 : PlantEntity
{
    public float attack = 1800f;
    public SceneObject? bulletPrefab;
    private Action? _explode;

    public override void InitBuild() { }

    // Asked every frame; the animator keeps playing the same state and one callback stays pending.
    public override void OnEffect() => PlayAnimator("Attack", _explode ??= Explode);

    private void Explode()
    {
        PlantShot.Fire(bulletPrefab, transform.position, attack);
        LogAction("]攻击");
        Death(true);
    }
}
