using Game;
using Loam;

namespace Grass.Manager;

/// <summary>
/// A hand's placement preview and shovel highlight. The preview is a fresh clone of the carried plant's template
/// on the cell under it, drawn half transparent, without shadow and behind the lawn's plants, on the hand layer;
/// placing it turns that very object into the planted plant. The highlight gives the plant under the shovel the
/// highlight material until the shovel moves on. References count as empty once their object is destroyed.
/// </summary>
public abstract class PlacementPreviewManager<T> : LevelSingleton<T>, IPlacementPreview where T : PlacementPreviewManager<T>
{
    public const float PreviewAlpha = 0.5f;
    public const int PreviewOwnSortingDrop = 1;
    public const int PreviewSkinSortingDrop = 100;

    public SceneObject? tempPlant;
    public int rowIndex = -1;
    public int columnIndex = -1;
    public SceneObject? tempShovelPlant;
    public Material? oldMaterial;
    public Material? lightMaterial;
    public bool patchHasPlant;

    SceneObject? IPlacementPreview.tempPlant => tempPlant.IsAlive() ? tempPlant : null;
    int IPlacementPreview.rowIndex => rowIndex;
    int IPlacementPreview.columnIndex => columnIndex;
    SceneObject? IPlacementPreview.tempShovelPlant => tempShovelPlant.IsAlive() ? tempShovelPlant : null;
    bool IPlacementPreview.patchHasPlant => patchHasPlant;

    public bool IsEmpty() => !tempPlant.IsAlive();

    public bool ShovelIsEmpty() => !tempShovelPlant.IsAlive();

    public void SetTempPlant(SceneObject? plant)
    {
        ClearTempPlant();
        var entity = plant.IsAlive() ? plant!.GetComponent<Plant.Entity.PlantEntity>() : null;
        if (entity == null || entity.isTemp) return;
        entity.isTemp = true;
        tempPlant = plant;
        plant!.layer = Layers.Hand;
        SetTempPlantSpriteRenderer(plant);
        SetShadowAlpha(plant, 0f);
    }

    public void SetTempPlantSpriteRenderer(SceneObject plant) =>
        Tint(plant, new Color(1f, 1f, 1f, PreviewAlpha), -PreviewOwnSortingDrop, -PreviewSkinSortingDrop);

    public void CancelTempPlant()
    {
        if (!tempPlant.IsAlive()) return;
        var plant = tempPlant!;
        plant.layer = Layers.Plant;
        var entity = plant.GetComponent<Plant.Entity.PlantEntity>();
        if (entity == null || !entity.isTemp) return;
        entity.isTemp = false;
        CancelTempPlantSpriteRenderer();
        SetShadowAlpha(plant, 1f);
        tempPlant = null;
        Forget();
    }

    public void CancelTempPlantSpriteRenderer()
    {
        if (tempPlant.IsAlive()) Tint(tempPlant!, Color.white, PreviewOwnSortingDrop, PreviewSkinSortingDrop);
    }

    public void ClearTempPlant()
    {
        if (tempPlant.IsAlive())
        {
            // Out of the physics at once, so a zombie shot cannot meet a preview that is already gone.
            tempPlant!.SetActive(false);
            SceneObject.Destroy(tempPlant);
        }
        tempPlant = null;
        Forget();
    }

    public void SetTempShovelPlant(SceneObject? plant)
    {
        ClearTempShovelPlant();
        var entity = plant.IsAlive() ? plant!.GetComponent<Plant.Entity.PlantEntity>() : null;
        if (entity == null || entity.isTemp || !entity.isPlaced) return;
        SetLightMaterial(plant, true);
        tempShovelPlant = plant;
    }

    public void ClearTempShovelPlant()
    {
        if (tempShovelPlant.IsAlive()) SetLightMaterial(null, false);
        tempShovelPlant = null;
        Forget();
    }

    /// <summary>
    /// Gives the plant's own renderer and its skin the highlight material, or back the one it replaced. One slot
    /// keeps the replaced material, so a plant's renderers are expected to share one.
    /// </summary>
    public void SetLightMaterial(SceneObject? currentTempPlant, bool flag)
    {
        var plant = currentTempPlant ?? tempShovelPlant;
        if (!plant.IsAlive()) return;
        var own = plant!.GetComponent<SpriteRenderer>();
        if (own != null) SwapMaterial(own, flag);
        var skin = plant.GetComponent<Plant.Entity.PlantEntity>()?.GetSkinSpriteRendererArr();
        if (skin == null) return;
        foreach (var r in skin) SwapMaterial(r, flag);
    }

    private void SwapMaterial(SpriteRenderer r, bool flag)
    {
        if (flag)
        {
            oldMaterial = r.sharedMaterial;
            if (lightMaterial != null) r.sharedMaterial = lightMaterial;
        }
        else if (oldMaterial != null) r.sharedMaterial = oldMaterial;
    }

    public void SetCell(int row, int column, bool refused)
    {
        rowIndex = row;
        columnIndex = column;
        if (refused) patchHasPlant = true;
    }

    private void Forget()
    {
        rowIndex = -1;
        columnIndex = -1;
        patchHasPlant = false;
    }

    private static void Tint(SceneObject plant, Color color, int ownShift, int skinShift)
    {
        var own = plant.GetComponent<SpriteRenderer>();
        if (own != null)
        {
            own.color = color;
            own.sortingOrder += ownShift;
        }
        var skin = plant.GetComponent<Plant.Entity.PlantEntity>()?.GetSkinSpriteRendererArr();
        if (skin == null) return;
        foreach (var r in skin)
        {
            r.color = color;
            r.sortingOrder += skinShift;
        }
    }

    private static void SetShadowAlpha(SceneObject plant, float alpha)
    {
        var shadow = plant.transform.Find("Shadow")?.gameObject.GetComponent<SpriteRenderer>();
        if (shadow != null) shadow.color = new Color(1f, 1f, 1f, alpha);
    }
}
