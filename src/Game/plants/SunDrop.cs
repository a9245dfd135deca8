using System.Numerics;
using Loam;

namespace Plant;

/// <summary>A sun made by a plant or a bomb: it fades in, hops up a little to one side and settles.</summary>
public static class SunDrop
{
    public const float FadeInSeconds = 0.3f;
    public const float HopHeight = 0.5f;
    public const float HopSeconds = 0.5f;

    public static SceneObject? Spawn(SceneObject? sunPrefab, Vector3 at)
    {
        if (sunPrefab == null) return null;
        var start = at with { Z = 0f };
        var sun = SceneObject.Instantiate(sunPrefab, start);
        var renderer = sun.GetComponent<SpriteRenderer>();
        if (renderer != null)
        {
            renderer.color = new Color(1f, 1f, 1f, 0.2f);
            renderer.FadeTo(1f, FadeInSeconds).Release();
        }
        float r = Rand.Range(-0.5f, 0.5f);
        // Up, then down once the way up has ended: the frames a sequence of the two would give, with tweens that
        // are released (a sequence is not), so a sun allocates nothing.
        sun.transform.MoveTo(new Vector3(start.X + r, start.Y + HopHeight, 0f), HopSeconds).Release();
        sun.transform.MoveTo(new Vector3(start.X + r, start.Y, 0f), HopSeconds).SetDelay(HopSeconds).Release();
        return sun;
    }
}
