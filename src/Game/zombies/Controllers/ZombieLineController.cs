/*
 * Sorts what enters the trigger by tag. A zombie is placed on a random row, then registered with
 * GrassManager; while its rowIndex is -1, its CheckAttack refuses to bite.
 */
using System.Numerics;
using Grass.Manager;
using Loam;

namespace Zombie.Controller;

/// <summary>The trigger at the lawn's right edge: gives an arriving zombie its row, and ends stray plant shots.</summary>
public class ZombieLineController : Component
{
    protected override void OnTriggerEnter(Collider2D other)
    {
        var obj = other.gameObject;
        if (!obj.IsAlive()) return;
        if (obj.tag == Game.Tags.Zombie)
        {
            var zombie = obj.GetComponent<Entity.ZombieEntity>();
            // A zombie that already has a row keeps it when it enters again.
            if (zombie == null || zombie.rowIndex != -1) return;
            int row = Rand.Range(0, 5);
            float offset = Rand.Range(0.0000001f, 0.001f);
            if (Rand.Range(0, 2) == 0) offset = -offset;
            var rowObj = transform.Find("Row_" + row);
            if (rowObj != null)
            {
                // X comes from the row object too; without one, the zombie stays put but still
                // joins the row.
                var p = rowObj.position;
                obj.transform.position = new Vector3(p.X, p.Y + offset, p.Z);
            }
            zombie.rowIndex = row;
            GrassManager.Instance?.AddZombie(obj);
        }
        else if (obj.tag == Game.Tags.PlantBullet)
        {
            SceneObject.Destroy(obj);
        }
    }
}
