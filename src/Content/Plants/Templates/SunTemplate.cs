using Content.Plants.Art;
using Game;
using Loam;

namespace Content.Plants.Templates;

/// <summary>A sun on the lawn: its picture on the root renderer, turning slowly, with the box a press collects it by.</summary>
internal static class SunTemplate
{
    public const float TurnSeconds = 9f;
    /// <summary>A little larger than the disc, so a quick press on a falling sun still lands.</summary>
    public const float PressSize = 0.9f;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Sun");
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = PlantKit.Sprite(SunArt.Sun);
        r.sortingOrder = SortingOrders.Sun;
        // only a turn: position, scale and colour are left free for the falls, pick-ups and fades
        var idle = new AnimationClip("Sun Idle", TurnSeconds).Rotation("", Interpolation.Linear, (0f, 0f), (TurnSeconds, -360f));
        root.AddComponent<Animator>().controller = new AnimatorController("Sun").AddState("Idle", idle);
        root.AddComponent<Hud.SunController>().sound = Resources.Load<AudioClip>(Cards.HandSounds.Audio(Cards.HandSounds.SunPickup));
        var box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new System.Numerics.Vector2(PressSize, PressSize);
        return root;
    }
}
