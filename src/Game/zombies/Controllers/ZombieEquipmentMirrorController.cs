using Loam;

namespace Zombie.Controller;

/// <summary>
/// Shows whatever the "Equipment" part shows, for equipment that comes in pairs (the second skate): the base
/// sets the one picture, this one follows it, and both go when the equipment goes.
/// </summary>
public class ZombieEquipmentMirrorController : Component
{
    public SpriteRenderer? source;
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
        _own.sprite = source.IsAlive() ? source!.sprite : null;
    }
}
