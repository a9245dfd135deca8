namespace Content.Art.Kit;

/// <summary>Line weights and light direction shared by every recipe, in world units.</summary>
public static class Style
{
    /// <summary>About 3 px on screen at 60 px per unit.</summary>
    public const float Outline = 0.05f;
    public const float ThinLine = 0.03f;

    /// <summary>Light comes from the upper left; shading offsets move away from it (world y is up).</summary>
    public const float LightX = -0.6f;
    public const float LightY = 0.8f;
}
