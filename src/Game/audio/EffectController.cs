using Loam;

namespace Effect.Controller;

/// <summary>Removes a short-lived visual effect after <see cref="duration"/> seconds; 0 or less keeps it.</summary>
public class EffectController : Component
{
    public float duration = 3f;

    protected override void OnFirstFrame()
    {
        if (duration > 0f) Invoke(nameof(DestroySelf), duration);
    }

    public void DestroySelf() => SceneObject.Destroy(gameObject);
}
