/*
 * Runs the shortest full path, from pressing a card through preview to planting, and checks that
 * 1000 sun less the plant's cost of 100 leaves 900.
 */
namespace Battle.Tests.PlayerSide;

public class SmokeTests
{
    [Fact]
    public void Smoke()
    {
        var s = PlayerSideLevel.Start();
        s.PressCard(s.Card(1002));
        Assert.False(s.Hand.IsEmpty());
        s.HoverCell(2, 3);
        Assert.False(s.Preview.IsEmpty());
        Assert.Equal((2, 3), (s.Preview.rowIndex, s.Preview.columnIndex));
        s.WaitPause();
        s.ClickCell(2, 3);
        Assert.True(s.Hand.IsEmpty());
        Assert.NotNull(s.Grass.GetPlantByIndex(2, 3));
        Assert.Equal(900, s.Sun.sunValue);
    }
}
