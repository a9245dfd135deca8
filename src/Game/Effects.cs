using Loam;

namespace Game;

/// <summary>The hit and heal flashes every combatant shares.</summary>
public static class Effects
{
    /// <summary>"_Value" up to 2 and back to 1 on every sprite of the object but its shadow: a bright flash.</summary>
    public static void HitFlash(Component owner, float halfDuration) => FlashOf(owner).Hit(halfDuration);

    /// <summary>Tint to pure green and back to white.</summary>
    public static void HealFlash(Component owner, float halfDuration) => FlashOf(owner).Heal(halfDuration);

    private static FlashController FlashOf(Component owner) =>
        owner.gameObject.GetComponent<FlashController>() ?? owner.gameObject.AddComponent<FlashController>();
}
