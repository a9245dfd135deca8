using Content.Plants.Art;
using Game;
using Loam;

namespace Content.Plants.Templates;

/// <summary>A sun on the lawn: its picture on the root renderer, turning slowly. Picking it up comes with the sun economy.</summary>
internal static class SunTemplate
{
    public const float TurnSeconds = 9f;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Sun");
        var r = root.AddComponent<SpriteRenderer>();
        r.sprite = PlantKit.Sprite(SunArt.Sun);
        r.sortingOrder = SortingOrders.Sun;
        // only a turn: position, scale and colour are left free for the falls, pick-ups and fades
        var idle = new AnimationClip("Sun Idle", TurnSeconds).Rotation("", Interpolation.Linear, (0f, 0f), (TurnSeconds, -360f));
        root.AddComponent<Animator>().controller = new AnimatorController("Sun").AddState("Idle", idle);
        return root;
    }
}
