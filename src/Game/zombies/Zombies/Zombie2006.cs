using System.Numerics;
using Audio.Manager;
using Loam;

namespace Zombie.Entity.Zombies;

/// <summary>
/// The look-out: while it wears its periscope it watches the row ahead, and when a plant shot is coming it hops
/// into a neighbouring row. It looks at the end of its frame and hops at the start of the next one.
/// </summary>
public class Zombie2006 : ZombieEntity
{
    public const float RayLength = 5f;
    public const float SidestepY = Game.LawnLayout.RowHeight;

    // The zombie line puts a zombie up to 0.001 off its row's centre; a hop into an edge row lands that far past
    // it. Only a zombie really beyond the edge rows is brought back.
    private const float WrapTolerance = 0.01f;

    public float swapTime = 0.5f;
    public AudioClip? eatGarlicSound;
    private bool _flag;
    private bool _flag2;
    public Transform? rayTransform;
    private Tween? _sidestep;

    /// <summary>A shot was seen: the hop is pending or running.</summary>
    public bool IsStartled => _flag;

    public override void InitBuild() { }

    public override void OnStart() => rayTransform = transform.Find("Ray");

    public override void OnBeforeUpdate()
    {
        if (rowIndex == -1 || columnIndex == -1 || !_flag) return;
        Play("Garlic");
        if (_flag2) return;
        _flag2 = true;
        AudioManager.Instance?.PlayOneShot(eatGarlicSound, -1, 0, 1);
        float step = rowIndex == 4 ? SidestepY
            : rowIndex == 0 ? -SidestepY
            : Rand.Range(0, 2) == 1 ? SidestepY : -SidestepY;
        var p = transform.position;
        var target = new Vector2(p.X, p.Y + step);
        _sidestep = _rigidbody.IsAlive()
            ? _rigidbody!.MoveTo(target, swapTime).OnComplete(EndSidestep)
            : transform.MoveTo(new Vector3(target, p.Z), swapTime).OnComplete(EndSidestep);
    }

    // Struck down mid-hop, it falls where it was hit: the hop ends there and never gives it back its speed.
    public override void OnDeath()
    {
        _sidestep?.Kill();
        _sidestep = null;
    }

    public override void OnAfterUpdate()
    {
        if (rowIndex == -1 || columnIndex == -1 || _flag || _flag2 || !hasEquipment) return;
        var from = rayTransform.IsAlive() ? rayTransform!.position : transform.position;
        var hit = Physics2D.Raycast(new Vector2(from.X, from.Y), new Vector2(-1f, 0f), RayLength, LayerMask.GetMask("PlantBullet"));
        if (!hit) return;
        speed = 0f;
        _flag = true;
        ZombieStopMove();
    }

    private void EndSidestep()
    {
        _sidestep = null;
        _flag = false;
        _flag2 = false;
        // The hop gives back its table pace, not the difficulty's: that is how the look-out plays.
        speed = defaultSpeed;
        var line = SceneObject.Find("ZombieLine");
        var top = line?.transform.Find("Row_0");
        var bottom = line?.transform.Find("Row_4");
        if (top == null || bottom == null) return;
        var p = transform.position;
        if (p.Y > top.position.Y + WrapTolerance) transform.position = new Vector3(p.X, bottom.position.Y, 0f);
        else if (p.Y < bottom.position.Y - WrapTolerance) transform.position = new Vector3(p.X, top.position.Y, 0f);
    }
}
