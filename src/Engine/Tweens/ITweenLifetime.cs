namespace Loam;

/// <summary>A tween target that can end outside the scene: its tweens end with it.</summary>
public interface ITweenLifetime
{
    bool TweenTargetGone { get; }
}
