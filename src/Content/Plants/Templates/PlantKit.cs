using System.Numerics;
using Content.Art.Sets;
using Game;
using Loam;

namespace Content.Plants.Templates;

/// <summary>
/// Building blocks every plant template shares: a root with the kind's component, its own sprite renderer (the
/// flash target), a solid box, an animator that falls back to "Idle" after one-shot states, a soft shadow, and the
/// "Root" skin that holds the part sprites the hands and previews tint.
/// </summary>
internal static class PlantKit
{
    public const float BoxWidth = 0.8f;
    public const float BoxHeight = 1.0f;

    public static Sprite Sprite(string name) => GameContent.Assets.Sprite(name);

    public static SceneObject Plant<T>(int id, out T plant, out SceneObject skin, float shadowWidth = 1f)
        where T : Component, new()
    {
        var root = SceneObject.CreateTemplate("Plant" + id);
        root.tag = Tags.Plant;
        root.layer = Layers.Plant;
        plant = root.AddComponent<T>();
        root.AddComponent<SpriteRenderer>().sortingOrder = SortingOrders.Plant;
        var box = root.AddComponent<BoxCollider2D>();
        box.size = new Vector2(BoxWidth, BoxHeight);
        box.offset = new Vector2(0f, BoxHeight / 2f);
        root.AddComponent<Animator>();
        root.AddComponent<Plant.Controller.IdleReturnController>();
        Shadow(root, shadowWidth);
        skin = root.AddChild("Root");
        return root;
    }

    public static SceneObject Shadow(SceneObject parent, float width, float y = 0f)
    {
        var shadow = parent.AddChild("Shadow");
        shadow.transform.localPosition = new Vector3(0f, y, 0f);
        shadow.transform.localScale = new Vector3(width, width, 1f);
        var r = shadow.AddComponent<SpriteRenderer>();
        r.sprite = Sprite(CommonArt.Shadow);
        r.sortingOrder = SortingOrders.Shadow;
        return shadow;
    }

    /// <summary>A part of the skin: a child with a sprite, drawn at <paramref name="order"/> above the plant band.</summary>
    public static SceneObject Part(SceneObject parent, string name, string sprite, float x, float y, int order, int band = SortingOrders.Plant)
    {
        var part = parent.AddChild(name);
        part.transform.localPosition = new Vector3(x, y, 0f);
        var r = part.AddComponent<SpriteRenderer>();
        r.sprite = Sprite(sprite);
        r.sortingOrder = band + order;
        return part;
    }

    /// <summary>An empty child that marks a spot, such as where a shot leaves or where bites land.</summary>
    public static SceneObject Point(SceneObject parent, string name, float x, float y, float rotation = 0f)
    {
        var point = parent.AddChild(name);
        point.transform.localPosition = new Vector3(x, y, 0f);
        point.transform.localRotation = rotation;
        return point;
    }

    public static void Animate(SceneObject root, string name, params (string state, AnimationClip clip)[] states)
    {
        var controller = new AnimatorController(name);
        foreach (var (state, clip) in states) controller.AddState(state, clip);
        root.GetComponent<Animator>()!.controller = controller;
    }
}
