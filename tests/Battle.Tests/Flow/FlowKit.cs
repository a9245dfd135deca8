using System.Numerics;
using Hud;
using Loam.UI;

namespace Battle.Tests.Flow;

/// <summary>Presses on interface boxes the way a player does: the pointer goes down and up over the box's middle.</summary>
internal static class FlowKit
{
    public static Vector2 Middle(UIObject o) => o.LocalToGlobal(o.size / 2f);

    public static void Press(this LevelFixture level, UIObject o) => level.Test.Click(Middle(o));

    public static UIComponent Preparation => HudConstant.preparationBoxComponent!;

    public static UIComponent Item(string list, int index) =>
        (UIComponent)((UIList)Preparation.GetChild(list)!).GetChildAt(index)!;

    public static string Text(UIComponent box, string child) => ((UIText)box.GetChild(child)!).text;

    /// <summary>Runs the opening to the preparation box, chooses, presses start and waits for the battle.</summary>
    public static void PlayOpening(this LevelFixture level, int? difficulty = null, int? powerUp = null)
    {
        Assert.True(level.Test.StepUntil(() => Preparation.onStage, 200));
        if (difficulty is { } d) level.Press(Item("n5", d));
        if (powerUp is { } p) level.Press(Item("n15", p - 1));
        level.Press(Preparation.GetChild("n10")!);
        Assert.True(level.Test.StepUntil(() => GameManager.Instance!.started, 60 * 8));
    }
}
