namespace Loam;

/// <summary>The one test for "is this reference still something": false for null and for destroyed objects.</summary>
public static class Lifetime
{
    public static bool IsAlive(this SceneObject? obj) => obj is { isDestroyed: false };
    public static bool IsAlive(this Component? c) => c != null && !c.IsRemoved && c.OwnerOrNull.IsAlive();
    public static bool IsAlive(this Transform? t) => t != null && t.gameObject.IsAlive();
}
