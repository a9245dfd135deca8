using System.Numerics;
using Game;
using Loam;

namespace Content.Cards;

/// <summary>
/// The shovel the hand carries: the "Shovel" tag the cells look for, its marker component, and a small trigger at
/// the blade's tip on a kinematic body, so the cells sense the point under the pointer. The highlight material
/// brightens the plant under it.
/// </summary>
public static class HandTemplates
{
    public const string Shovel = "Prefabs/Hand/Shovel";
    /// <summary>"_Value" of the highlight: a plant under the shovel is drawn this much towards white.</summary>
    public const float HighlightValue = 1.45f;

    public static void Register(ResourceStore resources) => resources.RegisterTemplate(Shovel, BuildShovel);

    public static SceneObject BuildShovel()
    {
        var root = SceneObject.CreateTemplate("Shovel");
        root.tag = Tags.Shovel;
        root.layer = Layers.Hand;
        root.AddComponent<Hud.Entity.ShovelController>();
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = GameContent.Assets.Sprite(ShovelArt.Shovel);
        r.sortingOrder = SortingOrders.Hand;
        root.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(global::Hand.HandManager.ProbeSize, global::Hand.HandManager.ProbeSize);
        return root;
    }

    public static Material CreateHighlightMaterial()
    {
        var m = new Material("Highlight");
        m.SetFloat("_Value", HighlightValue);
        return m;
    }
}
