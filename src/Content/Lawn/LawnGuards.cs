using System.Numerics;
using Content.Plants;
using Game;
using Grass.Controller;
using Loam;

namespace Content.Lawn;

/// <summary>
/// The lawn's last defence and its end, set into the level: a mower at the house end of every row, and the home
/// line behind them with its threshold ("HomePoint") and the defeat timeline with the dark it draws.
/// </summary>
public static class LawnGuards
{
    public const string MowerName = "LawnMower";
    public const string HomeLineName = "HomeLine";
    public const string HomePointName = "HomePoint";
    public const string TimelineName = "GameOverTimeline";
    public const string DuskName = "Dusk";

    /// <summary>A mower stands a little below its row's line, where the zombies' feet are.</summary>
    public const float MowerDrop = 0.25f;

    /// <summary>The mower's trigger, from its wheels up: a zombie's front meets it at the lawn's left edge.</summary>
    public static readonly Vector2 MowerBox = new(0.7f, 0.6f);

    /// <summary>
    /// The home line's trigger lies just behind the mowers, clear of a sweep starting at a mower (which would be
    /// taken for a stray shot and removed), and reaches over every row.
    /// </summary>
    public static readonly Vector2 HomeLineBox = new(0.3f, 12f);
    public static readonly Vector2 HomeLineBoxOffset = new(-0.3f, 0f);

    /// <summary>The dark lies over the lawn, its shots and suns, under the hand; a zombie in the house is drawn above it.</summary>
    public const int DuskOrder = SortingOrders.Hand - 50;
    public const int ArrivedOrder = DuskOrder + 1;

    public static void AddMowers(SceneObject grass)
    {
        var sweep = Resources.Load<SceneObject>(PlantPaths.LawnMowerBullet);
        var sound = Resources.Load<AudioClip>(LawnSounds.Audio(LawnSounds.MowerStart));
        for (int row = 0; row < Game.LawnLayout.RowY.Length; row++)
        {
            var rowObj = grass.transform.Find("Row_" + row);
            if (rowObj == null) continue;
            var mower = rowObj.gameObject.AddChild(MowerName);
            mower.layer = Layers.Lawn;
            mower.transform.position = new Vector3(Game.LawnLayout.MowerX, Game.LawnLayout.RowY[row] - MowerDrop, 0f);
            var box = mower.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            box.size = MowerBox;
            box.offset = new Vector2(0f, MowerBox.Y / 2f);
            var controller = mower.AddComponent<LawnMowerController>();
            controller.lawnMowerBulletPrefab = sweep;
            controller.sound = sound;
            Plants.Templates.PlantKit.Shadow(mower, 0.95f);
            var body = mower.AddChild("Body").AddComponent<SpriteRenderer>();
            body.sprite = GameContent.Assets.Sprite(Plants.Art.MowerArt.Body);
            body.sortingOrder = SortingOrders.ForRow(SortingOrders.Plant, row) + 5;
        }
    }

    public static void AddHomeLine()
    {
        var line = new SceneObject(HomeLineName);
        line.transform.position = new Vector3(Game.LawnLayout.HomeLineX, Game.LawnLayout.CameraCentre.Y, 0f);
        var box = line.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = HomeLineBox;
        box.offset = HomeLineBoxOffset;
        var home = line.AddComponent<PlantHomeLineController>();
        home.arrivedSortingOrder = ArrivedOrder;
        line.AddChild(HomePointName).transform.position = new Vector3(Game.LawnLayout.HomeLineX, Game.LawnLayout.RowY[2], 0f);

        var timeline = line.AddChild(TimelineName);
        timeline.AddComponent<TimelinePlayer>().asset =
            DefeatTimeline.Build(Resources.Load<AudioClip>(LawnSounds.Audio(LawnSounds.DefeatSting)));
        home.gameOverTimeline = timeline;
        var dusk = timeline.AddChild(DuskName);
        dusk.transform.position = new Vector3(Game.LawnLayout.CameraCentre, 0f);
        // a hair over the view, so no bright seam shows at the edges
        dusk.transform.localScale = new Vector3(Content.Art.Lawn.DuskArt.CoverScale * 1.02f, Content.Art.Lawn.DuskArt.CoverScale * 1.02f, 1f);
        var r = dusk.AddComponent<SpriteRenderer>();
        r.sprite = GameContent.Assets.Sprite(Content.Art.Lawn.DuskArt.Dusk);
        r.color = Color.white.WithAlpha(0f);
        r.sortingOrder = DuskOrder;
    }
}
