/*
 * Paints the grass cell by cell, then scatters tufts over it and lays the fence's shade along the
 * top. The cell colour comes from one function used by both passes, so tufts match the ground they
 * stand on. The second pass is clipped to the lawn, and the clip is undone before returning so
 * that later painters are not cut off.
 */
using Content.Art.Kit;
using SkiaSharp;
using L = Content.Art.Lawn.LawnLayout;

namespace Content.Art.Lawn;

/// <summary>The 5 x 9 playing field: stripes by column, a gentler checker by row, soft tufts.</summary>
static class LawnGrass
{
    /// <summary>
    /// Even columns are light and odd ones dark; odd rows are then darkened by 6%. Row 1, column 2
    /// is thus the light stripe, slightly darkened.
    /// </summary>
    public static SKColor CellColor(int row, int column)
    {
        var stripe = column % 2 == 0 ? Palette.LawnLight : Palette.LawnDark;
        return row % 2 == 0 ? stripe : Tone.Darken(stripe, 0.06f);
    }

    public static void Draw(SKCanvas c)
    {
        using var lawn = Paths.Rect(L.LawnLeft, L.LawnBottom, L.LawnRight, L.LawnTop);
        for (int row = 0; row < L.Rows; row++)
        {
            for (int col = 0; col < L.Columns; col++)
            {
                float x = L.ColumnX(col), y = L.RowY(row);
                var color = CellColor(row, col);
                var cell = Paths.Box(x - L.ColumnWidth / 2, y - L.RowHeight / 2, x + L.ColumnWidth / 2, y + L.RowHeight / 2);
                // a slightly brighter middle keeps the flat cells from looking printed
                using var shader = Ink.Radial(new SKPoint(x - 0.1f, y + 0.1f), 1.1f,
                    new[] { Tone.Lighten(color, 0.05f), color }, new[] { 0f, 1f });
                // Antialiasing stays off, so neighbouring cells meet without a blended seam.
                using var paint = new SKPaint { Shader = shader };
                c.DrawRect(cell, paint);
            }
        }

        c.Save();
        c.ClipPath(lawn, antialias: true);
        Tufts(c);
        // the fence and hedge throw a soft shade over the top row
        using (var shade = Paths.Rect(L.LawnLeft - 1, L.LawnTop - 0.22f, L.LawnRight + 1, L.LawnTop + 0.5f))
            Ink.Blurred(c, shade, Tone.WithAlpha(Palette.ShadowTint, 0.32f), 0.12f);
        c.Restore();
    }

    static void Tufts(SKCanvas c)
    {
        var rng = new Scatter(7);
        for (int row = 0; row < L.Rows; row++)
        {
            for (int col = 0; col < L.Columns; col++)
            {
                var color = CellColor(row, col);
                using var dark = Ink.StrokePaint(Tone.WithAlpha(Tone.Darken(color, 0.22f), 0.7f), 0.022f);
                using var light = Ink.StrokePaint(Tone.WithAlpha(Tone.Lighten(color, 0.3f), 0.6f), 0.018f);
                float x0 = L.ColumnX(col) - L.ColumnWidth / 2, y0 = L.RowY(row) - L.RowHeight / 2;
                // Seven tufts per cell, light for i = 0, 3 and 6 and dark for the other four.
                for (int i = 0; i < 7; i++)
                {
                    float x = x0 + rng.Range(0.1f, L.ColumnWidth - 0.1f);
                    // The 0.15 top margin leaves room for the tallest tuft, 0.13, so blades stay
                    // in the cell whose colour they use.
                    float y = y0 + rng.Range(0.1f, L.RowHeight - 0.15f);
                    float h = rng.Range(0.07f, 0.13f);
                    Tuft(c, x, y, h, i % 3 == 0 ? light : dark);
                }
            }
        }
    }

    static void Tuft(SKCanvas c, float x, float y, float h, SKPaint paint)
    {
        // All three blades share one path, so the translucent stroke does not darken where they
        // cross.
        using var blades = new SKPath();
        for (int k = -1; k <= 1; k++)
        {
            blades.MoveTo(x + k * 0.018f, y);
            blades.QuadTo(x + k * 0.03f, y + h * 0.6f, x + k * 0.06f, y + h * (k == 0 ? 1f : 0.75f));
        }
        c.DrawPath(blades, paint);
    }
}
