using System.Numerics;
using Desktop.Launch;
using Loam;
using Lawn = Game.LawnLayout;

namespace Desktop.Demo;

/// <summary>
/// A small scene that exercises the window: the lawn grid of the real layout, a transform hierarchy that bobs,
/// spins and shears, a flashing sprite beside a plain one, a flipped arrow, a pointer marker with sound, looping
/// music, and text in Chinese and Latin with colour markup.
/// </summary>
public static class DemoContent
{
    public const string SceneName = "Demo";
    /// <summary>The same scene, but its interface throws after a few frames: shows the error screen.</summary>
    public const string FaultSceneName = "DemoFault";

    public static GameSetup Create() => new()
    {
        Name = "Demo",
        FirstScene = SceneName,
        Register = host =>
        {
            host.Scenes.Register(SceneName, Build);
            host.Scenes.Register(FaultSceneName, Build);
        },
        AtlasPages = () => new[] { DemoArt.Page },
        Clips = () => new[] { DemoSounds.Blip, DemoSounds.Pad },
        DrawInterface = DemoOverlay.Draw,
    };

    private static Color Hex(string hex) => Color.FromHex(hex) ?? Color.white;

    private static SceneObject Block(string name, Vector3 position, Vector2 size, Color color, int order, Transform? parent = null)
    {
        var o = new SceneObject(name);
        if (parent != null) o.transform.SetParent(parent, false);
        o.transform.localPosition = position;
        o.transform.localScale = new Vector3(size, 1f);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = DemoArt.White;
        r.color = color;
        r.sortingOrder = order;
        return o;
    }

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.transform.localPosition = new Vector3(3.0f, -0.9f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 5f;
        camera.backgroundColor = Hex("#FFF3C4");

        // The lawn's cells from the game's map, striped.
        for (int row = 0; row < Lawn.Rows; row++)
            for (int col = 0; col < Lawn.Columns; col++)
            {
                var colour = (row + col) % 2 == 0 ? Hex("#6DBE45") : Hex("#5AA83A");
                Block($"Cell_{row}_{col}", new Vector3(Lawn.ColumnX(col), Lawn.RowY[row], 0f), new Vector2(Lawn.ColumnWidth, Lawn.RowHeight), colour, 0);
            }
        Block("House", new Vector3(-3.9f, -1.0f, 0f), new Vector2(1.8f, 8.0f), Hex("#B07A45"), 1);
        for (int row = 0; row < Lawn.Rows; row++)
            Block($"Mower_{row}", new Vector3(Lawn.MowerX, Lawn.RowY[row], 0f), new Vector2(0.5f, 0.4f), Hex("#D94F3D"), 2);

        // An unevenly scaled parent with a turning child: the child's quad shears, as the world matrix says it should.
        var spinner = Block("Spinner", new Vector3(3f, -1.22f, 0f), new Vector2(1.6f, 0.8f), Hex("#5C3B5E"), 5);
        var bob = spinner.AddComponent<DemoBob>();
        bob.spin = 40f;
        var blade = Block("Blade", new Vector3(0.6f, 0f, 0f), new Vector2(0.5f, 0.5f), Hex("#FF9F1C"), 6, spinner.transform);
        blade.transform.localRotation = 30f;

        Block("Plain", new Vector3(0f, 0.6f, 0f), new Vector2(0.8f, 0.8f), Hex("#9DB17C"), 5);
        var flashing = Block("Flashing", new Vector3(1.2f, 0.6f, 0f), new Vector2(0.8f, 0.8f), Hex("#9DB17C"), 5);
        flashing.AddComponent<DemoFlash>();

        var right = new SceneObject("Arrow");
        right.transform.localPosition = new Vector3(5.4f, -2.7f, 0f);
        var ra = right.AddComponent<SpriteRenderer>();
        ra.sprite = DemoArt.Arrow;
        ra.color = Hex("#3B2A1A");
        ra.sortingOrder = 5;
        var left = new SceneObject("Arrow Flipped");
        left.transform.localPosition = new Vector3(6.6f, -2.7f, 0f);
        var la = left.AddComponent<SpriteRenderer>();
        la.sprite = DemoArt.Arrow;
        la.color = Hex("#3B2A1A");
        la.flipX = true;
        la.sortingOrder = 5;
        left.AddComponent<DemoBob>().amplitude = 0.2f;

        var marker = new SceneObject("Pointer Marker");
        var mr = marker.AddComponent<SpriteRenderer>();
        mr.sprite = DemoArt.White;
        mr.color = Hex("#FFD23F");
        mr.sortingOrder = 100;
        marker.AddComponent<AudioSource>();
        marker.AddComponent<DemoPointerMarker>();
        marker.transform.localScale = new Vector3(0.3f, 0.3f, 1f);

        new SceneObject("Quit Button").AddComponent<DemoQuitButton>();

        var music = new SceneObject("Music");
        music.AddComponent<AudioSource>();
        music.AddComponent<DemoMusic>();
    }
}
