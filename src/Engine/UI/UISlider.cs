using System.Numerics;

namespace Loam.UI;

/// <summary>
/// A horizontal slider: pressing anywhere on it jumps the value there and dragging moves it; each change by the
/// pointer raises <see cref="onChanged"/> (values set from code do not). Children: "bar" (the filled part),
/// "grip" (the knob, centred on the value).
/// </summary>
public class UISlider : UIComponent
{
    private double _min, _max = 1, _value;

    public UISlider()
    {
        opaque = true;
        onChanged = new UIEventChannel("change");
    }

    public UIEventChannel onChanged { get; }

    public double min { get => _min; set { _min = value; Apply(); } }
    public double max { get => _max; set { _max = value; Apply(); } }

    public double value
    {
        get => _value;
        set
        {
            _value = double.IsFinite(value) ? Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max)) : _min;
            Apply();
        }
    }

    public float fraction => _max > _min ? (float)((_value - _min) / (_max - _min)) : 0f;

    internal override void PointerDown(Vector2 global) => PointerDrag(global);

    internal override void PointerDrag(Vector2 global)
    {
        if (width <= 0f) return;
        float f = Math.Clamp(GlobalToLocal(global).X / width, 0f, 1f);
        double next = _min + (_max - _min) * f;
        if (next == _value) return;
        value = next;
        changeEvent.sender = changeEvent.initiator = this;
        changeEvent.position = global;
        onChanged.Call(changeEvent);
    }

    private readonly UIEvent changeEvent = new();

    private void Apply()
    {
        float f = fraction;
        if (GetChild("bar") is UIImage bar) bar.fillAmount = f;
        if (GetChild("grip") is { } grip) grip.x = f * width - grip.width / 2f;
    }
}
