using Content.Art.Kit;
using SkiaSharp;
using L = Content.Art.Lawn.LawnLayout;

namespace Content.Art.Lawn;

/// <summary>
/// The street beyond the lawn, to the right of the view: the rest of the road, the far kerb and pavement with a
/// lamp post, the neighbours' hedge and front garden and the front of their house. Pivot at the middle of its
/// left edge; placed at (<see cref="Left"/>, <see cref="LawnLayout.CameraY"/>) its left edge meets the lawn
/// background's right edge. It is painted in world coordinates with the lawn's own pieces where the two meet, so
/// the join does not show.
/// </summary>
public static class StreetArt
{
    public const string Background = "Background/Street";
    public const float Left = L.ViewRight, Width = 8f, Right = Left + Width;

    // The far side of the road mirrors the near side about the road's middle.
    public const float RoadRight = 11.6f;
    const float RoadMiddle = (RoadSide.RoadLeft + RoadRight) / 2f;
    const float FarKerbRight = RoadRight + (RoadSide.RoadLeft - RoadSide.WalkRight);
    const float FarWalkRight = FarKerbRight + 2f * RoadSide.SlabStep;
    const float HedgeLeft = FarWalkRight + 0.08f, HedgeRight = HedgeLeft + 0.5f;
    const float WallLeft = 14.2f;

    /// <summary>Where the neighbours' gate and garden path are, level with the middle row.</summary>
    public const float GateY = -1.05f;

    /// <summary>The lamp post's foot on the far pavement, clear of where anyone stands in front of it.</summary>
    public const float LampX = FarKerbRight + 0.3f, LampFootY = 2.3f;

    public static void Register(ArtCatalog catalog) => catalog.Add(Background, Width, L.HalfHeight * 2f, 0f, 0.5f, Draw);

    static void Draw(SKCanvas c)
    {
        c.Translate(-Left, -L.CameraY);
        float bottom = L.ViewBottom - 0.1f, top = L.LawnTop + 0.05f, right = Right + 0.1f;

        BackFence.Draw(c, L.ViewLeft, Right);
        Road(c, bottom, top);
        // the lawn's own road edge, so the asphalt, grit and gradient carry straight over the join
        RoadSide.Draw(c);
        FarPavement(c, bottom, top);
        Garden(c, bottom, top);
        Hedge(c, bottom, top);
        HouseFront(c, bottom, right);
        LampPost(c);
        LawnArt.WarmLight(c, Paths.Box(Left, L.ViewBottom, Right, L.ViewTop));
    }

    static void Road(SKCanvas c, float bottom, float top)
    {
        using (var fill = Ink.FillPaint(Palette.Asphalt))
            c.DrawRect(Paths.Box(RoadSide.RoadLeft, bottom, RoadRight + 0.05f, top), fill);
        var rng = new Scatter(31);
        using (var grit = Ink.FillPaint(Tone.WithAlpha(Tone.Lighten(Palette.Asphalt, 0.3f), 0.35f)))
            for (int i = 0; i < 260; i++)
                c.DrawCircle(rng.Range(L.ViewRight + 0.1f, RoadRight), rng.Range(bottom, top), rng.Range(0.01f, 0.025f), grit);

        // a darker strip of patched tarmac and a manhole cover in the far lane
        using (var patch = Paths.RoundRect(10.6f, -4.6f, 11.35f, -2.9f, 0.12f))
            Ink.Fill(c, patch, Tone.Darken(Palette.Asphalt, 0.1f));
        Manhole(c, 10.97f, -3.75f);

        // the far lane line mirrors the near one; a double line runs down the middle
        RoadSide.LaneLine(c, 2f * RoadMiddle - RoadSide.LaneLineX, bottom, top);
        foreach (float dx in new[] { -0.07f, 0.07f })
        {
            using var line = Paths.Rect(RoadMiddle + dx - 0.03f, bottom, RoadMiddle + dx + 0.03f, top);
            Ink.Fill(c, line, Tone.WithAlpha(Palette.Straw, 0.9f));
        }
    }

    static void Manhole(SKCanvas c, float cx, float cy)
    {
        var iron = Tone.Darken(Palette.Asphalt, 0.25f);
        using var rim = Paths.Ellipse(cx, cy, 0.42f, 0.3f);
        Ink.CelShaded(c, rim, iron, depth: 0.04f, highlight: false, outlineWidth: Style.ThinLine);
        using var grid = Ink.StrokePaint(Tone.Lighten(iron, 0.15f), Style.ThinLine * 0.8f);
        for (int i = -2; i <= 2; i++)
        {
            float half = 0.3f * MathF.Sqrt(1f - (i * 0.13f / 0.42f) * (i * 0.13f / 0.42f)) * 0.8f;
            c.DrawLine(cx + i * 0.13f, cy - half, cx + i * 0.13f, cy + half, grid);
        }
    }

    static void FarPavement(SKCanvas c, float bottom, float top)
    {
        using (var grout = Paths.Rect(FarKerbRight, bottom, FarWalkRight + 0.08f, top))
            Ink.Fill(c, grout, RoadSide.Grout);
        // two columns of slabs, the second half a slab down, as a wider walk is laid
        for (int column = 0; column < 2; column++)
        {
            float l = FarKerbRight + column * RoadSide.SlabStep, shift = column * RoadSide.SlabStep / 2f;
            for (float y = bottom - shift; y < top; y += RoadSide.SlabStep)
            {
                using var slab = Paths.RoundRect(l + 0.02f, y + 0.02f, l + RoadSide.SlabStep - 0.02f, y + RoadSide.SlabStep - 0.02f, 0.05f);
                Ink.CelShaded(c, slab, Palette.Concrete, depth: 0.04f, highlight: false, outlineWidth: Style.ThinLine);
            }
        }
        foreach (var (l, r) in new[] { (RoadRight, FarKerbRight), (FarWalkRight, FarWalkRight + 0.08f) })
        {
            using var kerb = Paths.RoundRect(l, bottom, r, top, 0.03f);
            Ink.CelShaded(c, kerb, Tone.Lighten(Palette.Concrete, 0.2f), depth: 0.03f, highlight: false, outlineWidth: Style.ThinLine);
        }
        // a drain grate in the far gutter
        using var grate = Paths.RoundRect(RoadRight - 0.28f, -0.35f, RoadRight - 0.04f, 0.35f, 0.04f);
        Ink.CelShaded(c, grate, Tone.Darken(Palette.Asphalt, 0.3f), highlight: false, outlineWidth: Style.ThinLine);
        using var bars = Ink.StrokePaint(Tone.Lighten(Palette.Asphalt, 0.1f), Style.ThinLine * 0.7f);
        for (float y = -0.25f; y < 0.3f; y += 0.1f) c.DrawLine(RoadRight - 0.24f, y, RoadRight - 0.08f, y, bars);
    }

    // The neighbours' front garden: an unstriped lawn, stepping stones from the gate to their door, a flower bed.
    static void Garden(SKCanvas c, float bottom, float top)
    {
        using (var grass = Ink.Linear(new SKPoint(HedgeLeft, 0), new SKPoint(WallLeft, 0),
                   new[] { Tone.Darken(Palette.LawnDark, 0.06f), Palette.LawnLight }))
        using (var paint = new SKPaint { Shader = grass })
            c.DrawRect(Paths.Box(HedgeLeft, bottom, WallLeft + 0.1f, top), paint);
        var rng = new Scatter(37);
        using (var tuft = Ink.StrokePaint(Tone.WithAlpha(Tone.Darken(Palette.LawnDark, 0.22f), 0.7f), 0.022f))
            for (int i = 0; i < 70; i++)
            {
                float x = rng.Range(HedgeRight + 0.1f, WallLeft - 0.1f), y = rng.Range(bottom + 0.1f, top - 0.2f), h = rng.Range(0.07f, 0.12f);
                c.DrawLine(x, y, x - 0.03f, y + h, tuft);
                c.DrawLine(x + 0.04f, y, x + 0.06f, y + h * 0.8f, tuft);
            }

        float x0 = HedgeRight + 0.14f;
        for (int i = 0; i < 3; i++)
        {
            float x = x0 + i * 0.27f, y = GateY + (i % 2 == 0 ? 0.06f : -0.06f);
            using var stone = Paths.Blob(x, y, 0.15f, 0.11f, 0.08f, 4, i * 1.7f);
            Ink.CelShaded(c, stone, Tone.Mix(Palette.Concrete, Palette.Soil, 0.2f), depth: 0.03f, highlight: false, outlineWidth: Style.ThinLine);
        }

        // a bed of flowers along the wall
        using (var bed = Paths.RoundRect(WallLeft - 0.45f, -4.9f, WallLeft + 0.02f, -2.0f, 0.15f))
            Ink.CelShaded(c, bed, Palette.Soil, highlight: false, outlineWidth: Style.ThinLine);
        var blooms = new[] { Palette.Sun, SKColor.Parse("#F28DB2"), Palette.EyeWhite, SKColor.Parse("#B48CE0") };
        for (int i = 0; i < 9; i++)
        {
            float y = -4.6f + i * 0.31f, x = WallLeft - 0.22f + (i % 2 == 0 ? -0.08f : 0.08f);
            using var leaf = Paths.Ellipse(x, y - 0.06f, 0.12f, 0.07f);
            Ink.Outlined(c, leaf, Palette.LeafGreen, width: Style.ThinLine * 0.8f);
            using var bloom = Paths.Circle(x, y + 0.03f, 0.07f);
            Ink.Outlined(c, bloom, blooms[i % blooms.Length], width: Style.ThinLine * 0.8f);
        }
    }

    // A low clipped hedge along the pavement, bushes overlapping down the street, with a gap and a gate at the path.
    static void Hedge(SKCanvas c, float bottom, float top)
    {
        var rng = new Scatter(41);
        float cx = (HedgeLeft + HedgeRight) / 2f;
        for (float y = top + 0.1f; y > bottom - 0.3f; y -= 0.4f)
        {
            float r = rng.Range(0.26f, 0.3f);
            if (MathF.Abs(y - GateY) < 0.45f) continue;
            using var bush = Paths.Blob(cx + rng.Range(-0.03f, 0.03f), y, r, r * 1.05f, 0.07f, 5, y * 3f);
            Ink.CelShaded(c, bush, Palette.Hedge, outlineWidth: Style.ThinLine);
        }
        // gate posts either side of the gap, capped like the fence's
        foreach (float y in new[] { GateY - 0.42f, GateY + 0.3f })
        {
            using var post = Paths.RoundRect(cx - 0.09f, y, cx + 0.09f, y + 0.3f, 0.04f);
            Ink.CelShaded(c, post, Palette.Wood, outlineWidth: Style.ThinLine);
            using var cap = Paths.RoundRect(cx - 0.12f, y + 0.24f, cx + 0.12f, y + 0.34f, 0.04f);
            Ink.CelShaded(c, cap, Tone.Lighten(Palette.Wood, 0.15f), highlight: false, outlineWidth: Style.ThinLine);
        }
        // the neighbours' letterbox on a post beside the gate
        using (var stand = Paths.RoundRect(cx - 0.03f, GateY + 0.66f, cx + 0.03f, GateY + 1.05f, 0.02f))
            Ink.CelShaded(c, stand, Palette.Wood, highlight: false, outlineWidth: Style.ThinLine);
        using (var box = Paths.RoundRect(cx - 0.2f, GateY + 0.98f, cx + 0.16f, GateY + 1.22f, 0.09f))
            Ink.CelShaded(c, box, Palette.Denim, outlineWidth: Style.ThinLine);
        using var flag = Paths.Rect(cx + 0.1f, GateY + 1.15f, cx + 0.14f, GateY + 1.4f);
        Ink.Outlined(c, flag, Palette.BerryRed, width: Style.ThinLine * 0.8f);
    }

    // The front of the house across the street, facing the road: siding, a door with its step, windows, a roof corner.
    static void HouseFront(SKCanvas c, float bottom, float right)
    {
        var siding = SKColor.Parse("#8FB3C9");
        for (float x = WallLeft; x < right; x += 0.16f)
        {
            using var board = Paths.Rect(x, bottom, x + 0.16f, L.ViewTop + 0.1f);
            Ink.CelShaded(c, board, siding, depth: 0.04f, highlight: false, outlineWidth: Style.ThinLine);
        }
        // the wall throws a little shade on the garden
        using (var shade = Paths.Rect(WallLeft - 0.22f, bottom, WallLeft + 0.02f, L.ViewTop))
            Ink.Blurred(c, shade, Tone.WithAlpha(Palette.ShadowTint, 0.25f), 0.08f);
        Window(c, 1.45f);
        Window(c, -3.75f);
        Door(c, GateY);
        using var edge = Paths.RoundRect(WallLeft - 0.04f, bottom, WallLeft + 0.08f, L.ViewTop + 0.1f, 0.03f);
        Ink.CelShaded(c, edge, Tone.Darken(siding, 0.15f), highlight: false);
        Roof(c, right);
    }

    static void Window(SKCanvas c, float cy)
    {
        float l = WallLeft + 0.28f, r = l + 0.32f;
        using var frame = Paths.RoundRect(l, cy - 0.6f, r, cy + 0.6f, 0.07f);
        Ink.CelShaded(c, frame, Palette.EyeWhite, highlight: false);
        using var pane = Paths.RoundRect(l + 0.05f, cy - 0.5f, r - 0.05f, cy + 0.5f, 0.05f);
        using (var glow = Ink.Linear(new SKPoint(0, cy + 0.5f), new SKPoint(0, cy - 0.5f),
                   new[] { Palette.WindowGlow, Tone.Mix(Palette.WindowGlow, Palette.SunGlow, 0.45f) }))
            Ink.Fill(c, pane, glow);
        var bar = Tone.Outline(Palette.EyeWhite);
        Ink.Line(c, new SKPoint(l + 0.05f, cy), new SKPoint(r - 0.05f, cy), bar, Style.ThinLine * 1.2f);
        Ink.Line(c, new SKPoint((l + r) / 2, cy - 0.5f), new SKPoint((l + r) / 2, cy + 0.5f), bar, Style.ThinLine * 1.2f);
        Ink.Stroke(c, pane, bar, Style.ThinLine);
        // half-drawn curtains: the neighbours are keeping an eye on the street
        using var curtain = Paths.RoundRect(l + 0.05f, cy + 0.05f, r - 0.05f, cy + 0.5f, 0.05f);
        Ink.Fill(c, curtain, Tone.WithAlpha(Palette.Roof, 0.55f));
    }

    static void Door(SKCanvas c, float cy)
    {
        float l = WallLeft + 0.25f, r = l + 0.36f;
        using var step = Paths.RoundRect(WallLeft - 0.3f, cy - 0.62f, WallLeft + 0.06f, cy + 0.62f, 0.06f);
        Ink.CelShaded(c, step, Palette.Concrete, highlight: false, outlineWidth: Style.ThinLine);
        ArchedDoor.Draw(c, l, r, cy, SKColor.Parse("#B5523B"), l + 0.07f);
    }

    static void Roof(SKCanvas c, float right)
    {
        float eaveY = L.LawnTop - 0.05f, tipX = WallLeft - 0.3f;
        using var roof = Paths.RoundedPolygon(0.06f,
            new SKPoint(right, eaveY - 0.05f), new SKPoint(WallLeft + 0.5f, eaveY),
            new SKPoint(tipX, L.ViewTop + 0.3f), new SKPoint(right, L.ViewTop + 0.3f));
        var tiles = SKColor.Parse("#5E7F9E");
        Ink.Fill(c, roof, tiles);
        c.Save();
        c.ClipPath(roof, antialias: true);
        int row = 0;
        for (float y = eaveY - 0.05f; y < L.ViewTop + 0.3f; y += 0.2f, row++)
        {
            var tile = Tone.Mix(tiles, Tone.Lighten(tiles, 0.25f), row * 0.08f);
            for (float x = tipX - 0.3f + (row % 2) * 0.11f; x < right; x += 0.22f)
            {
                using var shingle = Paths.RoundRect(x, y, x + 0.21f, y + 0.3f, 0.09f);
                Ink.CelShaded(c, shingle, tile, depth: 0.04f, highlight: false, outlineWidth: Style.ThinLine);
            }
        }
        c.Restore();
        Ink.Stroke(c, roof, Tone.Outline(tiles));
        using var gutter = Paths.Stroked(new[] { new SKPoint(right, eaveY - 0.02f), new SKPoint(WallLeft + 0.45f, eaveY + 0.03f) }, 0.09f);
        Ink.CelShaded(c, gutter, Palette.Concrete, highlight: false);
    }

    // Standing on the far pavement: a green iron post with a lantern head, glowing softly.
    static void LampPost(SKCanvas c)
    {
        var iron = SKColor.Parse("#3E5A4C");
        float x = LampX, foot = LampFootY, head = L.ViewTop - 0.55f;
        Ink.SoftShadow(c, x + 0.08f, foot, 0.3f, 0.09f);
        using (var pole = Paths.RoundRect(x - 0.05f, foot, x + 0.05f, head, 0.04f))
            Ink.CelShaded(c, pole, iron, outlineWidth: Style.ThinLine);
        using (var foot1 = Paths.RoundRect(x - 0.13f, foot - 0.03f, x + 0.13f, foot + 0.22f, 0.06f))
            Ink.CelShaded(c, foot1, iron, outlineWidth: Style.ThinLine);
        Ink.Glow(c, x, head + 0.22f, 0.55f, Palette.WindowGlow, 0.45f);
        using (var lantern = Paths.RoundedPolygon(0.04f,
                   new SKPoint(x - 0.13f, head), new SKPoint(x + 0.13f, head),
                   new SKPoint(x + 0.18f, head + 0.36f), new SKPoint(x - 0.18f, head + 0.36f)))
            Ink.CelShaded(c, lantern, Palette.WindowGlow, highlight: false, outline: Tone.Outline(iron), outlineWidth: Style.ThinLine);
        using var cap = Paths.RoundedPolygon(0.03f,
            new SKPoint(x - 0.24f, head + 0.34f), new SKPoint(x + 0.24f, head + 0.34f), new SKPoint(x, head + 0.52f));
        Ink.CelShaded(c, cap, iron, highlight: false, outlineWidth: Style.ThinLine);
    }
}
