using System.Numerics;
using Game;
using Loam;

namespace Content.Scenes;

/// <summary>The camera and the lawn backdrop, for the scenes that show the garden without a level in it.</summary>
public static class LawnStage
{
    public static Camera AddCamera(Vector2 at) => AddCamera(at, LawnLayout.CameraHalfHeight);

    public static Camera AddCamera(Vector2 at, float halfHeight)
    {
        var cam = new SceneObject("Main Camera");
        cam.transform.position = new Vector3(at, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = halfHeight;
        return camera;
    }

    public static SpriteRenderer AddBackground()
    {
        var bg = new SceneObject("Background");
        bg.transform.position = new Vector3(LawnLayout.CameraCentre, 0f);
        var r = bg.AddComponent<SpriteRenderer>();
        r.sprite = GameContent.Assets.Sprite(Art.Lawn.LawnArt.Background);
        r.sortingOrder = SortingOrders.Background;
        return r;
    }
}
