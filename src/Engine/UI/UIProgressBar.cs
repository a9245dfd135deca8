namespace Loam.UI;

/// <summary>
/// A bar between <see cref="min"/> and <see cref="max"/>: its "bar" image fills by the value's share. The share
/// is 0 when the range is empty, so a bar with max = min never divides by zero.
/// </summary>
public class UIProgressBar : UIComponent
{
    private double _min, _max = 100, _value;

    public UIImage? bar => GetChild("bar") as UIImage;

    public double min { get => _min; set { _min = value; Apply(); } }
    public double max { get => _max; set { _max = value; Apply(); } }
    public double value { get => _value; set { _value = double.IsFinite(value) ? value : _min; Apply(); } }

    public float fraction => _max > _min ? (float)Math.Clamp((_value - _min) / (_max - _min), 0.0, 1.0) : 0f;

    /// <summary>Moves the value to <paramref name="end"/> over <paramref name="seconds"/> of game time.</summary>
    public FloatTween TweenValue(double end, float seconds)
    {
        Tweens.KillTweensOf(this);
        return (FloatTween)Tweens.To(() => (float)_value, v => value = v, (float)end, seconds).SetTarget(this);
    }

    private void Apply()
    {
        if (bar is { } b) b.fillAmount = fraction;
    }
}
