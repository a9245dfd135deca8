using Content.Art;
using Content.Plants;
using Content.Plants.Art;
using Content.Plants.Templates;
using SkiaSharp;

namespace Content.Interface.Art;

/// <summary>
/// The cards' portraits: each plant put together from its own lawn sprites, as its template stacks them, and framed
/// on its head and upper body a little larger than the 44 px window so it reads at a glance.
/// </summary>
internal static class PortraitArt
{
    /// <summary>One of the plant's sprites at its place on the plant, drawn in list order (back to front).</summary>
    readonly record struct Piece(string Sprite, float X, float Y, float Scale = 1f);

    /// <summary>The plant point at the portrait's centre and how many world units its 44 px show.</summary>
    readonly record struct Portrait(string Name, float CenterX, float CenterY, float Span, Piece[] Pieces);

    const float SizePx = 44f;

    // The cast's recipes, held apart from whichever catalogue this registers into.
    static readonly Lazy<ArtCatalog> Cast = new(() =>
    {
        var catalog = new ArtCatalog();
        PlantContent.RegisterArt(catalog);
        return catalog;
    });

    static Portrait[] Portraits()
    {
        var lilyHead = new SKPoint(-0.1f + LanternLilyArt.StemTip.X, 0.02f + LanternLilyArt.StemTip.Y);
        var seats = TriplePitcherArt.Seats;
        return new[]
        {
            new Portrait(HudSprites.Card1001, 0.1f, 0.68f, 0.78f, new Piece[]
            {
                new(LanternLilyArt.Leaves, 0, 0), new(LanternLilyArt.Stem, -0.1f, 0.02f),
                new(LanternLilyArt.Glow, lilyHead.X, lilyHead.Y - 0.34f), new(LanternLilyArt.Head, lilyHead.X, lilyHead.Y),
            }),
            new Portrait(HudSprites.Card1002, 0.1f, 0.72f, 0.8f, new Piece[]
            {
                new(BerryPitcherArt.Leaves, 0, 0), new(BerryPitcherArt.Body, -0.06f, 0.02f),
                new(BerryPitcherArt.Lid, -0.06f + BerryPitcherArt.Hinge.X, 0.02f + BerryPitcherArt.Hinge.Y),
            }),
            new Portrait(HudSprites.Card1003, 0.03f, 0.55f, 0.9f, new Piece[]
            {
                new(ThunderGourdArt.Body, 0, 0), new(ThunderGourdArt.Spark, ThunderGourdArt.FuseTip.X, ThunderGourdArt.FuseTip.Y),
            }),
            new Portrait(HudSprites.Card1004, 0f, 0.5f, 0.9f, new Piece[] { new(BarrelCactusArt.Body0, 0, 0) }),
            new Portrait(HudSprites.Card1005, 0f, 0.47f, 0.98f, new Piece[]
            {
                new(IronCapArt.Stalk, 0, 0), new(IronCapArt.Cap, 0, IronCapArt.CapSeat),
            }),
            // the template layers the heads middle, top, then the lowest in front
            new Portrait(HudSprites.Card1006, 0.01f, 0.56f, 1.0f, new Piece[]
            {
                new(TriplePitcherArt.Stalks, 0, 0), new(TriplePitcherArt.Head, seats[1].X, seats[1].Y),
                new(TriplePitcherArt.Head, seats[2].X, seats[2].Y), new(TriplePitcherArt.Head, seats[0].X, seats[0].Y),
            }),
            new Portrait(HudSprites.Card1007, 0f, 0.6f, 0.86f, new Piece[]
            {
                new(PineConeArt.Stem, 0, 0), new(PineConeArt.Fan, 0, PineConeArt.ConeHeight, PineConeTemplate.FanRest),
                new(PineConeArt.Cone, 0, PineConeArt.ConeHeight),
            }),
            new Portrait(HudSprites.Card1008, 0.01f, 0.52f, 0.9f, new Piece[]
            {
                new(CoconutArt.Body, 0, 0), new(CoconutArt.Sprout, 0.02f, CoconutArt.Radius * 2f - 0.03f),
            }),
        };
    }

    public static void Register(ArtCatalog catalog)
    {
        float size = SizePx * HudArt.UnitsPerPixel;
        foreach (var portrait in Portraits())
            catalog.Add(portrait.Name, size, size, 0.5f, 0.5f, c => Draw(c, portrait, size));
    }

    static void Draw(SKCanvas c, Portrait portrait, float size)
    {
        c.Save();
        c.Scale(size / portrait.Span);
        c.Translate(-portrait.CenterX, -portrait.CenterY);
        foreach (var piece in portrait.Pieces)
        {
            var recipe = Cast.Value.Get(piece.Sprite);
            c.Save();
            c.Translate(piece.X, piece.Y);
            c.Scale(piece.Scale);
            // each sprite stays inside its own box, as it does in the atlas
            c.ClipRect(new SKRect(recipe.Left, recipe.Bottom, recipe.Right, recipe.Top), antialias: true);
            recipe.Draw(c);
            c.Restore();
        }
        c.Restore();
    }
}
