using Audio.Manager;
using Grass.Manager;
using Loam;
using PlantBullet.Entity;

namespace Grass.Controller;

/// <summary>
/// A row's mower at the house end. The first living zombie that touches it sets it off: the mower gives way to its
/// sweep, which drives down the row, and the row's mower flag on the board is cleared. It fires once a level.
/// </summary>
public class LawnMowerController : Component
{
    public SceneObject? lawnMowerBulletPrefab;
    public AudioClip? sound;

    private int _row = -1;

    protected override void OnTriggerEnter(Collider2D other) => Check(other.gameObject);

    public void Check(SceneObject? colObj)
    {
        if (!colObj.IsAlive()) return;
        int row = RowIndex;
        if (row < 0) return;
        if (colObj!.tag != Game.Tags.Zombie) return;
        var zombie = colObj.GetComponent<Zombie.Entity.ZombieEntity>();
        if (zombie == null || zombie.isInvincible || zombie.loseHead || zombie.isDeath) return;
        // Two zombies reaching it in one step would start it twice; the board's flag says whether it is still here.
        var grass = GrassManager.Instance;
        if (grass == null || !grass.LoseLawnMower(row)) return;
        AudioManager.Instance?.PlayOneShot(sound, -1, 0, 1);
        Hud.LevelStatistics.MowerUsed();
        if (lawnMowerBulletPrefab != null)
        {
            var sweep = SceneObject.Instantiate(lawnMowerBulletPrefab, transform.position).GetComponent<PlantBulletEntity>();
            if (sweep != null) sweep.effectRowIndex = row;
        }
        SceneObject.Destroy(gameObject);
    }

    /// <summary>The row, read from the parent's name ("Row_" + row); -1 when that is not a row of the board.</summary>
    public int RowIndex
    {
        get
        {
            if (_row >= 0) return _row;
            var parent = transform.parent;
            if (parent != null && int.TryParse(parent.name.Replace("Row_", ""), out int row) &&
                row is >= 0 and < Grass.Entity.GrassEntity.RowCount)
                _row = row;
            return _row;
        }
    }
}
