using Hand.Enum;
using Loam;

namespace Hand;

// A carried plant over a cell that already holds one turns red, so the refused click is no surprise.
public partial class HandManager
{
    public static readonly Color RefusedTint = new(1f, 0.35f, 0.35f);

    private bool _refusalShown;

    /// <summary>Whether the carried plant is drawn red now.</summary>
    public bool RefusalShown => _refusalShown;

    // Written only when the refusal changes, not every frame.
    private void ShowRefusal()
    {
        bool refused = handItemEntity.type == HandItemType.Plant && Preview is { patchHasPlant: true };
        if (refused == _refusalShown || CarriedObject is not { } carried) return;
        _refusalShown = refused;
        var tint = refused ? RefusedTint : Color.white;
        Tint(carried.GetComponent<SpriteRenderer>(), tint);
        foreach (var r in carried.GetComponent<Plant.Entity.PlantEntity>()?.GetSkinSpriteRendererArr() ?? Array.Empty<SpriteRenderer>())
            Tint(r, tint);
    }

    // The alpha stays: the carried plant's hidden shadow must not come back.
    private static void Tint(SpriteRenderer? r, Color tint)
    {
        if (r != null) r.color = tint with { a = r.color.a };
    }
}
