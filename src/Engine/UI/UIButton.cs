using System.Numerics;

namespace Loam.UI;

/// <summary>
/// A pressable box: its own title child ("title"), a background that swaps to its selected picture, a little
/// press-in while held and a brightening under the pointer. Clicks reach <see cref="UIObject.onClick"/>.
/// </summary>
public class UIButton : UIComponent
{
    private bool _selected;

    public UIButton() => opaque = true;

    /// <summary>The background image ("bg") and its two pictures.</summary>
    public UIImage? background;
    public UIPackageImage? normalPicture, selectedPicture;
    /// <summary>Scale while held down; 1 for none.</summary>
    public float downScale = 0.94f;

    public bool isOver { get; private set; }
    public bool isDown { get; private set; }

    public UIText? titleField => GetChild("title") as UIText;

    public string title
    {
        get => titleField?.text ?? "";
        set { if (titleField is { } t) t.text = value; }
    }

    public bool selected
    {
        get => _selected;
        set
        {
            _selected = value;
            if (background != null && selectedPicture != null) background.SetPicture(value ? selectedPicture : normalPicture);
        }
    }

    /// <summary>How much lighter the button draws now (hover), for the renderer.</summary>
    public float highlight => isOver && !isDown ? 0.12f : 0f;

    internal override void PointerEnter() => isOver = true;
    internal override void PointerLeave() => isOver = false;
    internal override void PointerDown(Vector2 global) => isDown = true;
    internal override void PointerUp(bool over) => isDown = false;

    /// <summary>The scale the renderer applies on top of the box's own.</summary>
    public float pressScale => isDown && isOver ? downScale : 1f;
}
