using System.Numerics;
using Content.Art.Sets;
using Content.Garvok.Art;
using Game;
using Loam;
using Loam.BehaviorTree;

namespace Content.Garvok;

/// <summary>
/// Garvok's body and the empty holder his lines' behaviours sit on. The body's origin is his middle, 0.4 above his
/// feet, so that he turns about it; under it the shadow and "garvok", the animated root of his eight skins, stand
/// at his feet. The body carries the tag "Garvok", a kinematic body, a box that is off until a trick needs it, and
/// his behaviour tree. His tricks' shot and effects (<see cref="GarvokFx"/>) are registered beside them.
/// </summary>
public static class GarvokTemplates
{
    public const string Body = "Prefabs/Garvok/Garvok";
    public const string Function = "Prefabs/Garvok/GarvokFunction";
    public const float FeetBelow = 0.4f;
    /// <summary>The skins' order until his first frame; then <see cref="global::Garvok.GarvokDepthSorting"/> keeps him in his feet's row band.</summary>
    public const int SortingOrder = 500;
    public const string FirstSkin = "Normal";

    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(Body, BuildBody);
        resources.RegisterTemplate(Function, () => SceneObject.CreateTemplate("GarvokFunction"));
        resources.RegisterTemplate(GarvokFx.Bullet, GarvokBulletTemplate.Build);
        GarvokFxTemplates.Register(resources);
    }

    private static SceneObject BuildBody()
    {
        var root = SceneObject.CreateTemplate("Garvok");
        root.tag = Tags.Garvok;
        root.layer = Layers.Garvok;
        root.AddComponent<Rigidbody2D>().bodyType = BodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(1.1f, 1.5f);
        box.offset = new Vector2(0f, 0.3f);
        box.enabled = false;
        var tree = root.AddComponent<BehaviorTreeComponent>();
        tree.asset = GarvokTree.Asset;
        tree.catalog = global::Garvok.BehaviorTree.GarvokTasks.Catalog();
        root.AddComponent<global::Garvok.GarvokDepthSorting>().feetBelow = FeetBelow;

        var shadow = root.AddChild("Shadow");
        shadow.transform.localPosition = new Vector3(0f, -FeetBelow, 0f);
        shadow.transform.localScale = new Vector3(1.35f, 1.35f, 1f);
        var shade = shadow.AddComponent<SpriteRenderer>();
        shade.sprite = GameContent.Assets.Sprite(CommonArt.Shadow);
        shade.sortingOrder = SortingOrders.Shadow;

        var skins = root.AddChild("garvok");
        skins.transform.localPosition = new Vector3(0f, -FeetBelow, 0f);
        skins.AddComponent<Animator>().controller = GarvokMotion.Controller();
        foreach (var skin in GarvokArt.SkinNames)
        {
            var part = skins.AddChild(skin);
            var r = part.AddComponent<SpriteRenderer>();
            r.sprite = GameContent.Assets.Sprite(GarvokArt.Sprite(skin));
            r.sortingOrder = SortingOrder;
            part.SetActive(skin == FirstSkin);
        }
        return root;
    }
}
