using System.Numerics;
using Content.Art.Lawn;
using Loam;

namespace Content.Scenes;

/// <summary>
/// The level's opening on the street. The start slides the camera over the road to the zombies that are coming,
/// where it stays while the preparation box is open; the end slides it back to the lawn and the crowd goes. Both
/// find the camera and the crowd in the scene, so any timeline player can play them.
/// </summary>
public static class Opening
{
    public const string StageName = "Street";

    /// <summary>Where the camera looks at the street: five units right of the lawn's centre.</summary>
    public const float StreetX = LawnX + 5f;
    public const float LawnX = LawnLayout.CameraX;
    public const float SlideOut = 1.4f, SlideBack = 1.0f;

    /// <summary>The street beyond the lawn's right edge, drawn behind everything like the lawn.</summary>
    public static SceneObject AddStage(Scene scene)
    {
        var street = new SceneObject(StageName);
        street.transform.position = new Vector3(StreetArt.Left, LawnLayout.CameraY, 0f);
        var r = street.AddComponent<SpriteRenderer>();
        r.sprite = GameContent.Assets.Sprite(StreetArt.Background);
        r.sortingOrder = Game.SortingOrders.Background;
        return street;
    }

    /// <summary>The crowd gathers out of sight, and the camera glides over to it and stays.</summary>
    public static TimelineAsset PreparationStart() => new TimelineAsset("PreparationStart")
        .At(0f, _ => StreetCrowd.Gather())
        .Tween(0f, _ => Slide(StreetX, SlideOut))
        .SetLength(SlideOut);

    /// <summary>The camera glides back to the lawn; the crowd, out of sight by then, goes.</summary>
    public static TimelineAsset PreparationEnd() => new TimelineAsset("PreparationEnd")
        .Tween(0f, _ => Slide(LawnX, SlideBack))
        .At(SlideBack, _ => StreetCrowd.Disperse())
        .SetLength(SlideBack);

    private static Tween? Slide(float x, float seconds) => Camera.main?.transform.MoveXTo(x, seconds).SetEase(Ease.InOutSine);
}
