namespace Loam.UI;

/// <summary>Border insets in design pixels of a sprite that stretches only in its middle.</summary>
public readonly record struct UISlice(float Left, float Top, float Right, float Bottom);
