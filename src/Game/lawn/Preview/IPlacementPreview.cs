using Loam;

namespace Grass.Manager;

/// <summary>
/// One hand's placement preview and shovel highlight, as the cells, the lawn and the hands see it. The player's
/// and Garvok's managers are both one; the cells pick by the mark on what is carried.
/// </summary>
public interface IPlacementPreview
{
    SceneObject? tempPlant { get; }
    int rowIndex { get; }
    int columnIndex { get; }
    SceneObject? tempShovelPlant { get; }
    bool patchHasPlant { get; }

    bool IsEmpty();
    bool ShovelIsEmpty();
    void SetTempPlant(SceneObject? plant);
    void ClearTempPlant();
    void CancelTempPlant();
    void SetTempShovelPlant(SceneObject? plant);
    void ClearTempShovelPlant();

    /// <summary>The cell the carried plant is over; <paramref name="refused"/> when that cell holds a plant.</summary>
    void SetCell(int row, int column, bool refused);
}

/// <summary>Finds a hand's preview manager: Garvok's for what his hand carries, the player's otherwise.</summary>
public static class PlacementPreviews
{
    public static IPlacementPreview? For(bool garvokHand) => garvokHand ? Garvok : TempPlantManager.Instance;

    private static readonly SceneSlot<IPlacementPreview> GarvokSlot = new();

    /// <summary>Garvok's preview manager while one is in the scene; it registers itself.</summary>
    public static IPlacementPreview? Garvok
    {
        get => GarvokSlot.Value;
        internal set => GarvokSlot.Value = value;
    }
}
