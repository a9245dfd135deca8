using Loam;
using Loam.UI;

namespace Content.Interface;

/// <summary>Small makers for the package's boxes: pictures, plain rectangles, text, buttons, loaders.</summary>
internal static class PackageKit
{
    public static readonly Color Ink = Color.FromHex("#3B2A1A")!.Value;
    public static readonly Color Parchment = Color.FromHex("#F4E4C1")!.Value;
    public static readonly Color SunGold = Color.FromHex("#FFD23F")!.Value;
    public static readonly Color Warning = Color.FromHex("#C0392B")!.Value;
    public static readonly Color Leaf = Color.FromHex("#2F6B25")!.Value;

    /// <summary>The translucent dark laid under a box over the rest of the interface and the lawn.</summary>
    public static readonly Color BackdropColor = Color.FromHex("#1A0F14")!.Value.WithAlpha(0.6f);

    /// <summary>A full-screen backdrop of <see cref="BackdropColor"/>.</summary>
    public static UIImage Backdrop(UIPackage p, string name) => Rect(p, name, BackdropColor, 0, 0, Loam.Screen.DesignWidth, Loam.Screen.DesignHeight);

    public static T At<T>(this T o, float x, float y, float w, float h) where T : UIObject
    {
        o.SetXY(x, y);
        o.SetSize(w, h);
        return o;
    }

    public static UIImage Picture(UIPackage p, string name, string picture, float x, float y, float w, float h)
    {
        var image = new UIImage { name = name }.At(x, y, w, h);
        image.SetPicture(p.GetImage(picture));
        return image;
    }

    /// <summary>A plain tinted rectangle, drawn from the atlas's white so it stays in the sprites' batch.</summary>
    public static UIImage Rect(UIPackage p, string name, Color color, float x, float y, float w, float h)
    {
        var image = Picture(p, name, Art.HudSprites.White, x, y, w, h);
        image.color = color;
        return image;
    }

    public static UIText Text(string name, string text, float x, float y, float w, float h, float size, Color color,
        UITextAlign align = UITextAlign.Center, UIAutoSize autoSize = UIAutoSize.None, Color? outline = null)
    {
        var t = new UIText
        {
            name = name, fontSize = size, color = color, align = align, autoSize = UIAutoSize.None,
            verticalAlign = UITextVerticalAlign.Middle, outlineColor = outline,
        }.At(x, y, w, h);
        t.autoSize = autoSize;
        t.text = text;
        return t;
    }

    /// <summary>A button on a picture, with its text field (named as the box's rules look it up).</summary>
    public static UIButton Button(UIPackage p, string name, string picture, float x, float y, float w, float h,
        string title = "", float titleSize = 18f, string titleName = "title", Color? titleColor = null, string? selectedPicture = null)
    {
        var b = new UIButton { name = name }.At(x, y, w, h);
        var bg = Picture(p, "bg", picture, 0, 0, w, h);
        b.AddChild(bg);
        b.background = bg;
        b.normalPicture = p.GetImage(picture);
        if (selectedPicture != null) b.selectedPicture = p.GetImage(selectedPicture);
        if (titleName.Length > 0)
            b.AddChild(Text(titleName, title, 4, 0, w - 8, h, titleSize, titleColor ?? Ink, outline: null));
        return b;
    }

    public static UILoader Loader(string name, float x, float y, float w, float h) => new UILoader { name = name }.At(x, y, w, h);

    /// <summary>Keeps <paramref name="panel"/> (and the box) around <paramref name="text"/> with a margin, as the text changes.</summary>
    public static void Around(UIComponent box, UIObject panel, UIText text, float padX, float padY)
    {
        void Fit()
        {
            panel.SetSize(text.width + padX * 2f, text.height + padY * 2f);
            text.SetXY(panel.x + padX, panel.y + padY);
            box.SetSize(panel.width, panel.height);
        }
        text.sizeChanged += Fit;
        Fit();
    }

    /// <summary>A box the size of the design that blocks clicks behind it, for full-screen boxes.</summary>
    public static UIComponent Screen(string name, bool opaque = true) =>
        new UIComponent { name = name, opaque = opaque }.At(0, 0, Loam.Screen.DesignWidth, Loam.Screen.DesignHeight);
}
