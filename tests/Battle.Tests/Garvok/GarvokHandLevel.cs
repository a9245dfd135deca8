using System.Numerics;
using Battle.Tests.PlayerSide;
using CardSlot;
using Game;
using Garvok.Manager;
using Loam;

namespace Battle.Tests.Garvok;

/// <summary>
/// The real level with the player's side at hand and Garvok's own hand beside it: his body is put over cells the
/// way a hop leaves it, and his hand is given items and asked to click the way his tricks do.
/// </summary>
public sealed class GarvokHandLevel
{
    private GarvokHandLevel(PlayerSideLevel side) => Side = side;

    /// <summary>The player's side of the same level: the card slot, the sun, the player's own hand.</summary>
    public PlayerSideLevel Side { get; }

    public static GarvokHandLevel Start(int sun = 1000) => new(PlayerSideLevel.Start(sun));

    public GarvokHandManager Hand => GarvokHandManager.Instance!;
    public GarvokTempPlantManager Preview => GarvokTempPlantManager.Instance!;
    public SceneObject Body => GarvokManager.Instance!.garvokObj!;
    public SceneObject? Carried => Hand.CarriedObject;

    public static Vector2 CellWorld(int row, int column) => new(LawnLayout.ColumnX(column), LawnLayout.RowY[row]);

    /// <summary>Puts his body somewhere at once, as the end of a hop does.</summary>
    public void Place(Vector2 world) => GarvokManager.Instance!.rigidbody2D!.position = world;

    /// <summary>Puts his body over a cell and lets the lawn see what he carries there.</summary>
    public void Over(int row, int column)
    {
        Place(CellWorld(row, column));
        Side.Step(2);
    }

    /// <summary>His body back to where he waits, right of the lawn.</summary>
    public void Offstage()
    {
        Place(new Vector2(Content.Garvok.GarvokSetup.Offstage.X, Content.Garvok.GarvokSetup.Offstage.Y));
        Side.Step(2);
    }

    public CardEntity Give(int cardId)
    {
        var card = Side.Card(cardId);
        Hand.SetItem(card);
        Assert.False(Hand.IsEmpty(), $"he could not take card {cardId}");
        return card;
    }

    public void GiveShovel() => Hand.SetItem(Side.Slot.shovel);

    /// <summary>A click asked for as a trick asks, then the hand's frame that carries it out.</summary>
    public void Click()
    {
        Hand.LeftClick();
        Side.Step();
    }

    public Vector2 CarriedAt()
    {
        var p = Carried!.transform.position;
        return new Vector2(p.X, p.Y);
    }

    public Vector2 BodyAt()
    {
        var p = Body.transform.position;
        return new Vector2(p.X, p.Y);
    }
}
