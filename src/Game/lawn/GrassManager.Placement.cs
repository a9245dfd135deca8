using Grass.Controller;
using Loam;

namespace Grass.Manager;

// The two steps of a placement that need the hands' previews.
public partial class GrassManager
{
    /// <summary>
    /// Turns the player's (or Garvok's) preview into a planted plant: the preview object itself stays on the lawn.
    /// The plant sets itself up for play whether or not the cell took it.
    /// </summary>
    public bool PlaceTempPlant(bool garvokFlag)
    {
        var preview = PlacementPreviews.For(garvokFlag);
        var obj = preview?.tempPlant;
        if (preview == null || obj == null) return false;
        bool placed = PlacePlant(obj, preview.rowIndex, preview.columnIndex);
        if (placed) preview.CancelTempPlant();
        obj.GetComponent<Plant.Entity.PlantEntity>()?.InitBuild();
        return placed;
    }

    /// <summary>After a cell is freed, the player's held plant that was refused there shows its preview at once.</summary>
    public void PatchPlantCheck(int rowIndex, int columnIndex)
    {
        var hand = Hand.HandManager.Instance;
        var preview = TempPlantManager.Instance;
        if (hand == null || preview == null || hand.IsEmpty() || !preview.IsEmpty()) return;
        if (!preview.patchHasPlant || preview.rowIndex != rowIndex || preview.columnIndex != columnIndex) return;
        var cell = SceneObject.Find("Grass")?.transform.Find("Row_" + rowIndex)?.Find("item_" + columnIndex);
        cell?.gameObject.GetComponent<ItemTriggerController>()?.Check(hand.handItemEntity.item);
    }
}
