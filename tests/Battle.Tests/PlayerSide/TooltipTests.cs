/*
 * Checks the card tooltip by driving a started level the way a player would: the pointer is put on
 * a card button, some frames are stepped, and the text and state of the shared text box are read
 * back. The expected text is an optional reason line, then the card's name, key, cost and
 * cool-down, then its description. Tip and Text read static HUD state, so a level has to be
 * started before either is used.
 */
using Hud;
using Loam.UI;

namespace Battle.Tests.PlayerSide;

/// <summary>The card tooltip: opened by resting on a card, its red lines follow the cool-down and the sun.</summary>
public class TooltipTests
{
    private static UIComponent Tip => HudConstant.cardTextBox!;
    private static string Text => ((UIText)Tip.GetChild("n1")!).text;

    // The berry card, second in the slot: its name and key, then its cost and cool-down.
    private const string BerryHead = "浆果瓶草 [2]\n100 阳光 · 冷却 7.5 秒\n";
    private const string BerryDesc = "朝同一行的僵尸吐出红浆果，每颗造成20点伤害。";

    /// <summary>
    /// The last row has both obstacles at once, little sun and a running cool-down, and expects the
    /// cool-down line: that reason takes precedence.
    /// </summary>
    public static TheoryData<int, bool, string> States => new()
    {
        // sun, cooling, first line
        { 500, false, "" },
        { 50, false, HudManager.NotEnoughSun },
        { 500, true, HudManager.Reloading },
        { 50, true, HudManager.Reloading },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Resting_on_a_card_shows_its_name_key_cost_cool_down_and_use_under_the_reason_it_cannot_be_taken(int sun, bool cooling, string line)
    {
        var side = PlayerSideLevel.Start(sun);
        var card = side.Card(1002);
        if (cooling) card.StartCoolDown();
        side.PointerAt(side.CardButton(card));
        side.Step(2);
        Assert.True(Tip.onStage);
        Assert.Same(card, HudManager.Instance!.TooltipCard);
        Assert.StartsWith(line + BerryHead, Text);
        // The slice drops the head by its length; line breaks are removed because the box may wrap
        // the description, while BerryDesc is one line.
        Assert.Equal(BerryDesc, Text[(line + BerryHead).Length..].Replace("\n", ""));
    }

    [Fact]
    public void The_red_line_goes_the_frame_after_the_cool_down_ends_and_the_sun_suffices()
    {
        var side = PlayerSideLevel.Start(sun: 50);
        var card = side.Card(1002);
        card.StartCoolDown();
        side.PointerAt(side.CardButton(card));
        side.Step(2);
        Assert.StartsWith(HudManager.Reloading, Text);
        // The wait passes the cool-down by 0.05 s while the sun is still 50 against a cost of 100,
        // so the reason switches instead of vanishing.
        side.RunSeconds(card.coolDown + 0.05f);
        Assert.StartsWith(HudManager.NotEnoughSun, Text);
        // 50 + 50 gives exactly the cost of 100, so this also covers the boundary where sun equals
        // cost.
        side.Sun.ChangeSun(50);
        side.Step();
        // A reason line would stand in front of the name, so starting with BerryHead proves that
        // none is left.
        Assert.StartsWith(BerryHead, Text);
    }

    [Fact]
    public void Leaving_the_card_closes_the_tooltip()
    {
        var side = PlayerSideLevel.Start();
        side.PointerAt(side.CardButton(side.Card(1001)));
        side.Step(2);
        Assert.True(Tip.onStage);
        side.PointerAt(PlayerSideLevel.Road);
        side.Step(2);
        Assert.False(Tip.visible);
        Assert.Null(HudManager.Instance!.TooltipCard);
    }

    [Fact]
    public void The_tooltip_sits_centred_under_its_card_and_lets_the_pointer_through()
    {
        var side = PlayerSideLevel.Start();
        var item = side.CardItem(side.Card(1003));
        side.PointerAt(side.CardButton(side.Card(1003)));
        side.Step(2);
        var tipCentre = Tip.LocalToGlobal(new System.Numerics.Vector2(Tip.GetChild("n0")!.width / 2f, 0f));
        var cardBottom = item.LocalToGlobal(new System.Numerics.Vector2(item.width / 2f, item.height));
        Assert.Equal(cardBottom.X, tipCentre.X, 1);
        Assert.InRange(tipCentre.Y - cardBottom.Y, 0f, 8f);
        Assert.False(Tip.touchable);
    }
}
