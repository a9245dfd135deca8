using System.Numerics;
using Audio.Manager;
using Grass.Manager;
using Loam;
using Loam.UI;
using Zombie.Entity;

namespace Hud.Controller;

/// <summary>
/// The trophy the boss leaves where it falls. The first press on it wins the level: every zombie still about
/// dies at once, the trophy flies to the middle of the screen growing as it goes, and the victory box opens when
/// it has grown. Later presses are ignored; the trophy stays on screen at its final size.
/// </summary>
public class TrophyController : Component
{
    // a little left of and above the view's middle, where the victory box leaves it in sight
    public static readonly Vector3 ShowAt = new(Game.LawnLayout.CameraX - 0.5f, Game.LawnLayout.CameraY + 0.4f, 0f);
    public const float ShowScale = 5f;
    public const float FlightSeconds = 3f;

    public AudioClip? sound;
    /// <summary>Picked up: later presses do nothing.</summary>
    public bool flag;

    private Collider2D? _collider;

    protected override void OnFirstFrame() => _collider = GetComponent<Collider2D>();

    protected override void OnUpdate()
    {
        if (Pointer.primaryDown && IsUnder(Pointer.position)) Press();
    }

    // A press that lands on an interface box is the box's, as it is for suns.
    private bool IsUnder(Vector2 screen)
    {
        var camera = Camera.main;
        if (_collider == null || camera == null || UIRoot.inst.HitTestAt(screen) != null) return false;
        return _collider.OverlapPoint(camera.ScreenToWorldPoint(screen));
    }

    public void Press()
    {
        if (flag) return;
        flag = true;
        PickupTrophy();
    }

    public void PickupTrophy()
    {
        foreach (var zombie in CollectZombies())
            if (zombie.IsAlive() && !zombie.isDeath && zombie.currentHealth >= 1) zombie.ChangeHealth(-99999, true);
        // The level is won: nothing more comes after the last zombie has fallen.
        if (Zombie.Manager.ZombieTurnManager.Instance is { } waves) waves.disable = true;
        // After the sweep, so its zombies count as defeated.
        HudManager.Instance?.EndLevel();
        AudioManager.Instance?.PlayOneShot(sound, -1, 0, 1);
        transform.MoveTo(ShowAt, FlightSeconds);
        transform.ScaleTo(ShowScale, FlightSeconds).OnComplete(() => HudManager.Instance?.OpenVictory());
    }

    /// <summary>
    /// Every zombie of every row, then those still walking up to the zombie line, which no row holds yet; all are
    /// gathered before any is hit, since a hit may take a zombie out of its row.
    /// </summary>
    public static List<ZombieEntity> CollectZombies()
    {
        var found = new List<ZombieEntity>();
        if (GrassManager.Instance is { } grass)
            for (int row = 0; row < Game.LawnLayout.Rows; row++)
                foreach (var obj in grass.ZombiesInRow(row))
                    if (obj.IsAlive() && obj.GetComponent<ZombieEntity>() is { } zombie && !found.Contains(zombie)) found.Add(zombie);
        foreach (var obj in SceneObject.FindAllWithTag(Game.Tags.Zombie))
            if (obj.GetComponent<ZombieEntity>() is { isActiveAndEnabled: true, rowIndex: -1 } walkingUp && !found.Contains(walkingUp))
                found.Add(walkingUp);
        return found;
    }
}
