/*
 * Checks the painted lawn backdrop against the world layout: its size and pivot, the light and
 * dark column stripes, and the colour at known landmarks. xUnit hands one AtlasFixture to the
 * class, so the tests read the same atlas. Colours are read through PixelAtWorld, which takes the
 * picture's placement and a world point, so a shift in either the art or the layout shows up as a
 * wrong colour.
 */
using Content.Art.Lawn;

namespace Content.Tests.Art;

public sealed class LawnArtTests : IClassFixture<AtlasFixture>
{
    readonly AtlasFixture fx;
    static readonly (float, float) Placed = (LawnLayout.CameraX, LawnLayout.CameraY);

    public LawnArtTests(AtlasFixture fx) => this.fx = fx;

    [Fact]
    public void The_backdrop_covers_exactly_the_camera_view()
    {
        var e = fx.Atlas.Get(LawnArt.Background);

        Assert.Equal(Game.LawnLayout.CameraHalfHeight * 2f, e.Height, 3);
        Assert.Equal(Game.LawnLayout.CameraHalfHeight * 2f * 4f / 3f, e.Width, 3);
        Assert.Equal((0.5f, 0.5f), (e.PivotX, e.PivotY));
        // Tuples compare floats exactly, hence the rounding to three places. The edges span 16.266
        // by 12.2 units, the same 4:3 shape as the picture.
        Assert.Equal((-6.333f, 9.933f, -5.8f, 6.4f),
            ((float)Math.Round(LawnLayout.ViewLeft, 3), (float)Math.Round(LawnLayout.ViewRight, 3), (float)Math.Round(LawnLayout.ViewBottom, 3), (float)Math.Round(LawnLayout.ViewTop, 3)));
    }

    [Fact]
    public void Neighbouring_columns_alternate_light_and_dark_on_every_row()
    {
        for (int row = 0; row < LawnLayout.Rows; row++)
        {
            for (int col = 0; col + 1 < LawnLayout.Columns; col++)
            {
                float a = CellLuma(row, col), b = CellLuma(row, col + 1);
                // Row plays no part in the expectation: the lawn is striped, not chequered. Column
                // 0 must be lighter than 1, column 1 darker than 2; equal shades fail.
                bool evenIsLighter = col % 2 == 0;
                Assert.True(evenIsLighter ? a > b : a < b, $"row {row}: columns {col} and {col + 1} read {a:F3} and {b:F3}");
            }
        }
    }

    [Theory]
    [InlineData(3.0f, -1.05f, "grass")]   // middle of the lawn
    [InlineData(-1.8f, 2.25f, "grass")]   // first cell
    [InlineData(7.8f, -4.35f, "grass")]   // last cell
    [InlineData(-3.0f, -2.7f, "wood")]    // the porch, where the mowers stand
    [InlineData(9.55f, 0.6f, "road")]     // the road the zombies come from
    [InlineData(3.0f, -5.6f, "soil")]     // the bed below the last row
    public void Landmarks_sit_where_the_world_layout_puts_them(float x, float y, string kind)
    {
        var p = fx.PixelAtWorld(LawnArt.Background, Placed, x, y);
        Assert.Equal(255, p.a);
        bool green = p.g > p.r + 20 && p.g > p.b + 20;
        bool grey = Math.Abs(p.r - p.g) < 20 && Math.Abs(p.g - p.b) < 25;
        bool warm = p.r > p.g && p.g > p.b + 15;
        // Wood and soil share the default warm test, so a new kind with another colour needs its
        // own case.
        switch (kind)
        {
            case "grass": Assert.True(green, $"{p} at ({x}, {y}) is not grass"); break;
            case "road": Assert.True(grey && AtlasFixture.Luma(p) < 0.5f, $"{p} at ({x}, {y}) is not road"); break;
            default: Assert.True(warm, $"{p} at ({x}, {y}) is not {kind}"); break;
        }
    }

    // average a small patch so a grass tuft under the sample point does not decide the result
    float CellLuma(int row, int col)
    {
        float sum = 0;
        int n = 0;
        // Takes 7 x 7 = 49 samples, reaching 0.24 units to each side of the cell's point.
        for (int dy = -3; dy <= 3; dy++)
            for (int dx = -3; dx <= 3; dx++)
            {
                sum += AtlasFixture.Luma(fx.PixelAtWorld(LawnArt.Background, Placed,
                    LawnLayout.ColumnX(col) + dx * 0.08f, LawnLayout.RowY(row) + dy * 0.08f));
                n++;
            }
        return sum / n;
    }
}
