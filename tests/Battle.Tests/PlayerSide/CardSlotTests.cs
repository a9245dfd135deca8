/*
 * Checks the card objects behind the slot: how they are filled from the card table, and how
 * cool-downs, costs and selection change. Most tests start a level and read the cards it built,
 * while some construct a CardEntity directly to look at it without the slot's own set-up. The
 * cards hold current values beside default ones, and several checks depend on the two staying
 * separate.
 */
using CardSlot;

namespace Battle.Tests.PlayerSide;

/// <summary>The runtime cards: built from the card table, warm-ups, cool-downs and cost changes.</summary>
public class CardSlotTests
{
    [Fact]
    public void The_slot_holds_every_card_of_the_table_in_file_order_with_the_table_numbers()
    {
        var side = PlayerSideLevel.Start();
        var records = KedraUtils.Tables.Card.DataList;
        // Compares ids in order and so also proves both lists equally long; Zip would otherwise
        // drop surplus cards silently.
        Assert.Equal(records.Select(r => r.Id), side.Slot.cardList.Select(c => c.id));
        foreach (var (card, record) in side.Slot.cardList.Zip(records))
        {
            // At the start of a level, current and default values both equal the table's number.
            Assert.Equal((record.Sun, record.Sun, record.CoolDown, record.CoolDown, record.Name),
                (card.sun, card.defaultSun, card.coolDown, card.defaultCoolDown, card.name));
            Assert.Equal("card" + record.Id, card.imgName); // the table leaves every picture name empty
        }
    }

    [Fact]
    public void Cards_that_need_a_warm_up_start_the_level_cooling_down_and_the_rest_start_available()
    {
        // The large sun total rules out cost, so only the warm-up can make a card unavailable.
        var side = PlayerSideLevel.Start(sun: 9999);
        var gourd = side.Card(1003);
        Assert.True(gourd.isCoolDown);
        // The warm-up is 45 s; the range leaves room for time already spent starting the level.
        Assert.InRange(gourd.currentCoolDown, 44f, 45f);
        Assert.True(side.Card(1001).IsAvailable());

        side.RunSeconds(45.1f);
        Assert.False(gourd.isCoolDown);
        Assert.Equal(0f, gourd.currentCoolDown);
        Assert.True(gourd.IsAvailable());
    }

    [Fact]
    public void A_record_without_a_picture_name_gets_card_and_its_id()
    {
        var side = PlayerSideLevel.Start();
        var card = new CardEntity(KedraUtils.Tables.Card[1004]);
        // The constructor keeps the table's empty name. The slot's card with the same id has
        // card1004, so the name is filled in while the slot is built.
        Assert.Equal("", card.imgName);
        Assert.Equal("card1004", side.Card(1004).imgName);
    }

    /// <summary>
    /// Taking off more than is left stops at 0, taking off exactly what is left also ends the
    /// cool-down, and 2 - 0.5 leaves 1.5 still running.
    /// </summary>
    public static TheoryData<float, float, float, bool, float> CoolDowns => new()
    {
        // cool-down length, time left, time taken off, still cooling, time left after
        { 7.5f, 0.3f, 0.5f, false, 0f },
        { 7.5f, 0.3f, 0.3f, false, 0f },
        { 7.5f, 2f, 0.5f, true, 1.5f },
    };

    [Theory]
    [MemberData(nameof(CoolDowns))]
    public void Reducing_a_cool_down_never_leaves_it_below_zero(float length, float left, float taken, bool cooling, float after)
    {
        _ = PlayerSideLevel.Start();
        // The state is set by hand so that a row can begin in the middle of a cool-down without
        // running the level.
        var card = new CardEntity(KedraUtils.Tables.Card[1001]) { coolDown = length, currentCoolDown = left, isCoolDown = true };
        card.ReduceCoolDown(taken);
        Assert.Equal(cooling, card.isCoolDown);
        Assert.Equal(after, card.currentCoolDown, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_card_whose_cool_down_is_zero_or_less_never_starts_cooling(float length)
    {
        var side = PlayerSideLevel.Start();
        var card = side.Card(1002);
        card.coolDown = length;
        // With no positive length there is nothing to wait for, so the call leaves the card
        // available.
        card.StartCoolDown();
        Assert.False(card.isCoolDown);
        Assert.True(card.IsAvailable());
    }

    [Fact]
    public void Changing_a_cost_sets_it_rather_than_adding_to_it()
    {
        var side = PlayerSideLevel.Start();
        var card = side.Card(1002);
        card.ChangeSun(300);
        // Adding would have given 400. The default stays at 100, so the original cost is still
        // known after a change.
        Assert.Equal(300, card.sun);
        Assert.Equal(100, card.defaultSun);
    }

    [Fact]
    public void The_selected_card_is_the_first_one_in_the_hand_and_none_otherwise()
    {
        var side = PlayerSideLevel.Start();
        Assert.Null(side.Slot.GetSelectedCard());
        side.Take(1002);
        Assert.Same(side.Card(1002), side.Slot.GetSelectedCard());
        side.Hand.Clear();
        side.TakeShovel();
        // The hand is not empty here, but the shovel is no card, so the result is null just as for
        // an empty hand.
        Assert.Null(side.Slot.GetSelectedCard());
    }
}
