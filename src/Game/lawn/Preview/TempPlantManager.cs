namespace Grass.Manager;

/// <summary>The player's placement preview and shovel highlight.</summary>
public class TempPlantManager : PlacementPreviewManager<TempPlantManager>
{
}
