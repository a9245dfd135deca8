using Grass.Manager;
using Loam;

namespace Grass.Controller;

/// <summary>
/// The trigger over the whole lawn: a carried plant that leaves it takes its own hand's preview away, so Garvok's
/// plant wandering off the lawn never removes the player's.
/// </summary>
public class AllTriggerController : Component
{
    protected override void OnTriggerExit(Collider2D other)
    {
        var obj = other.gameObject;
        if (!obj.IsAlive() || obj.tag != Game.Tags.Plant) return;
        var plant = obj.GetComponent<Plant.Entity.PlantEntity>();
        if (plant == null || plant.isTemp || plant.isPlaced) return;
        PlacementPreviews.For(plant.isGarvokHand)?.ClearTempPlant();
    }
}
