using Loam;

namespace Zombie.Controller;

/// <summary>The flying equipment: shows the piece that came off and removes itself when its animation ends.</summary>
public class ZombieLoseEquipmentController : Component
{
    public Sprite? equipmentImg;
    public Animator? animator;

    protected override void OnFirstFrame()
    {
        if (equipmentImg == null)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        var renderer = GetComponentInChildren<SpriteRenderer>();
        if (renderer != null) renderer.sprite = equipmentImg;
        animator = GetComponentInChildren<Animator>();
    }

    protected override void OnUpdate()
    {
        if (animator != null && animator.HasReached(0, 0.95f)) SceneObject.Destroy(gameObject);
    }
}
