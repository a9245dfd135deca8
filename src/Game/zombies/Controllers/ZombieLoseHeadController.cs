using Loam;

namespace Zombie.Controller;

/// <summary>The flying head: removes itself when its animation ends.</summary>
public class ZombieLoseHeadController : Component
{
    public Animator? animator;

    protected override void OnFirstFrame() => animator = GetComponentInChildren<Animator>();

    protected override void OnUpdate()
    {
        if (animator != null && animator.HasReached(0, 0.95f)) SceneObject.Destroy(gameObject);
    }
}
