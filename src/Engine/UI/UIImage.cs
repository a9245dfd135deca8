namespace Loam.UI;

public enum UIFillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts: left or right for horizontal fills, bottom or top for vertical ones, the top for radial.</summary>
public enum UIFillOrigin { Left = 0, Right = 1, Bottom = 2, Top = 3 }

/// <summary>
/// A sprite (or, with none, a plain rectangle of <see cref="color"/>) stretched over its box, tinted, optionally
/// nine-sliced, and optionally filled only in part: horizontally, vertically or radially, for bars and cool-downs.
/// </summary>
public class UIImage : UIObject
{
    private float _fillAmount = 1f;

    public Sprite? sprite;
    public Color color = Color.white;
    public UISlice? slice;
    public UIFillMethod fillMethod;
    public UIFillOrigin fillOrigin;
    public bool fillClockwise = true;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Gives the image a package picture and its slicing.</summary>
    public void SetPicture(UIPackageImage? picture)
    {
        sprite = picture?.sprite;
        slice = picture?.slice;
    }
}
