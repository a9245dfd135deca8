/*
 * Paints the strip left of the lawn in layers, each hiding the rough ends of the one before: deck,
 * wall, posts, then roof. The wall stage also adds the windows, the door and the doormat, which
 * lies on the finished deck. Everything hangs on two x positions, the wall's face and the deck's
 * outer edge, and on the lawn layout. Outer edges run at least 0.1 past the view, so their
 * outlines fall outside the picture.
 */
using Content.Art.Kit;
using SkiaSharp;
using L = Content.Art.Lawn.LawnLayout;

namespace Content.Art.Lawn;

/// <summary>The house on the left: wooden siding with windows and a door, a porch deck where the mowers wait, a roof corner.</summary>
static class HouseSide
{
    /// <summary>
    /// The window and door x positions below are separate constants that assume this wall face, so
    /// move them together.
    /// </summary>
    const float WallRight = -3.2f, DeckRight = -2.47f;

    public static void Draw(SKCanvas c)
    {
        float left = L.ViewLeft - 0.1f, bottom = L.ViewBottom - 0.1f, top = L.ViewTop + 0.1f;
        Deck(c, bottom, L.LawnTop + 0.25f);
        Wall(c, left, bottom, top);
        Posts(c);
        Roof(c, left);
    }

    static void Deck(SKCanvas c, float bottom, float top)
    {
        // weathered, paler boards so the deck reads apart from the wall
        var wood = Tone.Mix(Palette.Wood, Palette.Parchment, 0.45f);
        var rng = new Scatter(21);
        // Boards repeat every 0.3 and are 0.27 deep, leaving a 0.03 joint. They start 0.1 behind
        // the wall face, where the wall covers their ends.
        for (float y = bottom; y < top; y += 0.3f)
        {
            var board = Tone.Mix(wood, Tone.Lighten(wood, 0.2f), rng.Range(0f, 0.5f));
            using var plank = Paths.RoundRect(WallRight - 0.1f, y + 0.015f, DeckRight, y + 0.285f, 0.04f);
            Ink.CelShaded(c, plank, board, depth: 0.05f, highlight: false, outlineWidth: Style.ThinLine);
            using var nail = Ink.FillPaint(Tone.Outline(board));
            c.DrawCircle(DeckRight - 0.1f, y + 0.15f, 0.018f, nail);
        }
        // the deck's edge beam against the lawn
        using var beam = Paths.RoundRect(DeckRight - 0.04f, bottom, L.LawnLeft + 0.02f, top, 0.03f);
        Ink.CelShaded(c, beam, Palette.Wood, highlight: false);
        // the wall shades the deck next to it
        using var shade = Paths.Rect(WallRight - 0.05f, bottom, WallRight + 0.2f, top);
        Ink.Blurred(c, shade, Tone.WithAlpha(Palette.ShadowTint, 0.35f), 0.08f);
    }

    static void Wall(SKCanvas c, float left, float bottom, float top)
    {
        // seen from above, the wall's stacked siding runs along its length
        var siding = Palette.Wood;
        // Boards are laid leftwards from the wall face until one passes the left end: starts at
        // -3.2, -3.36, -3.52 and -3.68 make four, the last partly out of view.
        for (float x = WallRight; x > left; x -= 0.16f)
        {
            using var board = Paths.Rect(x - 0.16f, bottom, x, top);
            Ink.CelShaded(c, board, siding, depth: 0.04f, highlight: false, outlineWidth: Style.ThinLine);
        }
        Window(c, 1.45f);
        // The dusk overlay centres its light on (-3.45, -1.1), typed in separately; if this door
        // moves, that point has to follow.
        Door(c, -1.2f);
        Window(c, -3.75f);
        // Comes after the windows and door because it covers the right ends of the flower boxes
        // and the door's last 0.01.
        using var edge = Paths.RoundRect(WallRight - 0.08f, bottom, WallRight + 0.04f, top, 0.03f);
        Ink.CelShaded(c, edge, Tone.Darken(Palette.Wood, 0.1f), highlight: false);
    }

    /// <summary>
    /// Only the height varies: the window reaches 0.6 above cy, and its flower box 0.74 below.
    /// </summary>
    static void Window(SKCanvas c, float cy)
    {
        const float l = -3.6f, r = -3.28f;
        using var frame = Paths.RoundRect(l, cy - 0.6f, r, cy + 0.6f, 0.07f);
        Ink.CelShaded(c, frame, Palette.Parchment, highlight: false);
        using var pane = Paths.RoundRect(l + 0.05f, cy - 0.5f, r - 0.05f, cy + 0.5f, 0.05f);
        using (var glow = Ink.Linear(new SKPoint(0, cy + 0.5f), new SKPoint(0, cy - 0.5f),
                   new[] { Palette.WindowGlow, Tone.Mix(Palette.WindowGlow, Palette.SunGlow, 0.45f) }))
            Ink.Fill(c, pane, glow);
        var bar = Tone.Outline(Palette.Parchment);
        Ink.Line(c, new SKPoint(l + 0.05f, cy), new SKPoint(r - 0.05f, cy), bar, Style.ThinLine * 1.2f);
        Ink.Line(c, new SKPoint((l + r) / 2, cy - 0.5f), new SKPoint((l + r) / 2, cy + 0.5f), bar, Style.ThinLine * 1.2f);
        // a glint across the glass
        Ink.Line(c, new SKPoint(l + 0.09f, cy + 0.12f), new SKPoint(l + 0.2f, cy + 0.38f), Tone.WithAlpha(Palette.EyeWhite, 0.7f), Style.ThinLine);
        // The pane's outline goes over the glow and the bars, tidying the ends where the bars meet
        // the frame.
        Ink.Stroke(c, pane, bar, Style.ThinLine);
        // a flower box under the sill
        using var box = Paths.RoundRect(l - 0.02f, cy - 0.74f, r + 0.06f, cy - 0.56f, 0.04f);
        for (int i = 0; i < 3; i++)
        {
            using var bloom = Paths.Circle(l + 0.06f + i * 0.12f, cy - 0.54f, 0.06f);
            Ink.Outlined(c, bloom, i == 1 ? Palette.Sun : SKColor.Parse("#F28DB2"), width: Style.ThinLine * 0.8f);
        }
        Ink.CelShaded(c, box, Palette.Roof, highlight: false, outlineWidth: Style.ThinLine);
    }

    static void Door(SKCanvas c, float cy)
    {
        const float l = -3.62f, r = -3.27f;
        // The knob sits 0.07 in from the right side, nearest the lawn.
        ArchedDoor.Draw(c, l, r, cy, SKColor.Parse("#5E9C8F"), r - 0.07f);
        using var mat = Paths.RoundRect(WallRight + 0.04f, cy - 0.55f, WallRight + 0.3f, cy + 0.55f, 0.06f);
        Ink.CelShaded(c, mat, Palette.Straw, highlight: false, outlineWidth: Style.ThinLine);
    }

    static void Roof(SKCanvas c, float left)
    {
        // the corner of the roof overhangs the top-left, eave running down towards the lawn
        float eaveY = L.LawnTop - 0.05f, tipX = -2.15f;
        using var roof = Paths.RoundedPolygon(0.06f,
            new SKPoint(left, eaveY - 0.05f), new SKPoint(WallRight + 0.25f, eaveY),
            new SKPoint(tipX, L.ViewTop + 0.3f), new SKPoint(left, L.ViewTop + 0.3f));
        // A plain coat first, because the shingles leave 0.01 gaps and odd rows start 0.11 further
        // right, which would otherwise show the wall through.
        Ink.Fill(c, roof, Palette.Roof);
        c.Save();
        c.ClipPath(roof, antialias: true);
        // rows of rounded shingles, each row a shade lighter towards the top
        int row = 0;
        // Rows climb by 0.2 but shingles are 0.3 tall, so each row covers the top 0.1 of the one
        // below. The tone moves 8% per row towards the lighter colour, so row 5 is 40% of the way.
        for (float y = eaveY - 0.05f; y < L.ViewTop + 0.3f; y += 0.2f, row++)
        {
            var tile = Tone.Mix(Palette.Roof, Tone.Lighten(Palette.Roof, 0.25f), row * 0.08f);
            for (float x = left + (row % 2) * 0.11f; x < tipX + 0.3f; x += 0.22f)
            {
                using var shingle = Paths.RoundRect(x, y, x + 0.21f, y + 0.3f, 0.09f);
                Ink.CelShaded(c, shingle, tile, depth: 0.04f, highlight: false, outlineWidth: Style.ThinLine);
            }
        }
        // The clip has to end before the outline is stroked, or the outer half of the line would
        // be cut away, and the gutter with it.
        c.Restore();
        Ink.Stroke(c, roof, Tone.Outline(Palette.Roof));
        // the gutter along the eave
        using var gutter = Paths.Stroked(new[] { new SKPoint(left, eaveY - 0.02f), new SKPoint(WallRight + 0.3f, eaveY + 0.03f) }, 0.09f);
        Ink.CelShaded(c, gutter, Palette.Concrete, highlight: false);
    }

    static void Posts(SKCanvas c)
    {
        // One post near each end of the lawn; the cap is painted second, to hide the post's top
        // edge.
        foreach (float y in new[] { L.LawnTop - 0.1f, L.LawnBottom - 0.15f })
        {
            using var post = Paths.RoundRect(DeckRight - 0.14f, y - 0.12f, DeckRight + 0.06f, y + 0.5f, 0.05f);
            Ink.CelShaded(c, post, Palette.Wood);
            using var cap = Paths.RoundRect(DeckRight - 0.18f, y + 0.42f, DeckRight + 0.1f, y + 0.54f, 0.04f);
            Ink.CelShaded(c, cap, Tone.Lighten(Palette.Wood, 0.15f), highlight: false);
        }
    }
}
