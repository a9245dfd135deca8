using Loam;

namespace Game;

/// <summary>The hit and heal flashes every combatant shares.</summary>
public static class Effects
{
    /// <summary>"_Value" up to 2 and back to 1 on every sprite of the object: a bright flash.</summary>
    public static void HitFlash(Component owner, float halfDuration)
    {
        foreach (var r in owner.gameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            Tweens.Sequence()
                .Append(r.MaterialFloatTo("_Value", 2f, halfDuration))
                .Append(r.MaterialFloatTo("_Value", 1f, halfDuration))
                .SetOwner(r);
        }
    }

    /// <summary>Tint to pure green and back to white.</summary>
    public static void HealFlash(Component owner, float halfDuration)
    {
        foreach (var r in owner.gameObject.GetComponentsInChildren<SpriteRenderer>())
        {
            Tweens.Sequence()
                .Append(r.ColorTo(Color.green, halfDuration))
                .Append(r.ColorTo(Color.white, halfDuration))
                .SetOwner(r);
        }
    }
}
