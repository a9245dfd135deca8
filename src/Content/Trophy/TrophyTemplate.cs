using System.Numerics;
using Content.Zombies.Motion;
using Loam;

namespace Content.Trophy;

/// <summary>
/// "Prefabs/Trophy/Trophy": the cup on its halo with three glints, a box to press it by and the fanfare. It
/// shines while it waits: the halo breathes, the cup bobs and the glints twinkle in turn.
/// </summary>
public static class TrophyTemplate
{
    public const string Path = "Prefabs/Trophy/Trophy";
    /// <summary>Above the lawn, the zombies, the shots and the suns: once it has fallen it is the thing to look at.</summary>
    public const int Order = Game.SortingOrders.Sun + 50;
    public static readonly Vector2 PressSize = new(0.7f, 0.76f);

    static readonly Vector3[] GlintAt = { new(-0.2f, 0.24f, 0f), new(0.24f, 0.06f, 0f), new(-0.06f, -0.2f, 0f) };

    public static void Register(ResourceStore resources) => resources.RegisterTemplate(Path, Build);

    static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Trophy");
        var trophy = root.AddComponent<Hud.Controller.TrophyController>();
        trophy.sound = GameContent.Assets.Clip(TrophySounds.Fanfare);
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = PressSize;
        root.AddComponent<Animator>().controller = Shine.Value;

        Picture(root, "Halo", TrophyArt.Halo, Vector3.Zero, TrophyArt.DrawnAt, Order).GetComponent<SpriteRenderer>()!.color = Color.white.WithAlpha(0.7f);
        Picture(root, "Cup", TrophyArt.Cup, Vector3.Zero, TrophyArt.DrawnAt, Order + 1);
        for (int i = 0; i < GlintAt.Length; i++) Picture(root, "Glint" + i, TrophyArt.Glint, GlintAt[i], 0f, Order + 2);
        return root;
    }

    static readonly Lazy<AnimatorController> Shine = new(() => new AnimatorController("Trophy").AddState("Shine", ShineClip()));

    static AnimationClip ShineClip()
    {
        var clip = new AnimationClip("Shine", 1.8f, loop: true);
        float k = TrophyArt.DrawnAt;
        clip.Stretch("Halo", (0f, k, k), (0.5f, k * 1.15f, k * 1.15f), (1f, k, k));
        clip.Shift("Cup", Vector3.Zero, (0f, 0f, 0f), (0.5f, 0f, 0.035f), (1f, 0f, 0f));
        for (int i = 0; i < GlintAt.Length; i++)
        {
            float start = i / 3f, peak = start + 0.12f, end = start + 0.24f;
            var path = "Glint" + i;
            clip.Stretch(path, (0f, 0f, 0f), (start, 0f, 0f), (peak, 0.3f, 0.3f), (end, 0f, 0f), (1f, 0f, 0f));
            clip.TurnLinear(path, (0f, 0f), (1f, 90f));
        }
        return clip;
    }

    static SceneObject Picture(SceneObject parent, string name, string sprite, Vector3 at, float scale, int order)
    {
        var part = parent.AddChild(name);
        part.transform.localPosition = at;
        part.transform.localScale = new Vector3(scale, scale, 1f);
        var r = part.AddComponent<SpriteRenderer>();
        r.sprite = GameContent.Assets.Sprite(sprite);
        r.sortingOrder = order;
        return part;
    }
}
