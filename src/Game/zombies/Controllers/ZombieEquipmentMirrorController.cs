using Loam;

namespace Zombie.Controller;

/// <summary>
/// The second of a pair of equipment (the far skate): the base sets the one "Equipment" picture, and this part
/// shows its own picture for the same wear stage, or nothing once the equipment is gone.
/// </summary>
public class ZombieEquipmentMirrorController : Component
{
    public SpriteRenderer? source;

    /// <summary>The source's pictures, stage 0 first, and this part's picture for each of them.</summary>
    public List<Sprite> sourceImgList = new();
    public List<Sprite> mirrorImgList = new();

    private SpriteRenderer? _own;

    protected override void OnFirstFrame()
    {
        _own = GetComponent<SpriteRenderer>();
        Follow();
    }

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (_own == null) return;
        var shown = source.IsAlive() ? source!.sprite : null;
        int stage = shown == null ? -1 : sourceImgList.IndexOf(shown);
        _own.sprite = stage >= 0 && stage < mirrorImgList.Count ? mirrorImgList[stage] : null;
    }
}
