using Grass.Manager;

namespace Garvok.Manager;

/// <summary>
/// Garvok's placement preview and shovel highlight: the player's manager under another owner. The cells reach it
/// through <see cref="PlacementPreviews.Garvok"/> for what his hand carries, so his preview and the player's never
/// touch each other.
/// </summary>
public class GarvokTempPlantManager : PlacementPreviewManager<GarvokTempPlantManager>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        PlacementPreviews.Garvok = this;
    }

    protected override void OnRemove()
    {
        if (ReferenceEquals(PlacementPreviews.Garvok, this)) PlacementPreviews.Garvok = null;
        base.OnRemove();
    }
}
