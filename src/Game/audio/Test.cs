using System.Numerics;
using Loam;

/// <summary>A development probe: counts the plant shots within 5 units to its left, every frame, in the development log.</summary>
public class Test : Component
{
    public float t = 10f;
    private readonly List<RaycastHit2D> _hits = new();

    protected override void OnUpdate()
    {
        var p = transform.position;
        _hits.Clear();
        Physics2D.RaycastAll(new Vector2(p.X, p.Y), new Vector2(-1f, 0f), _hits, 5f, LayerMask.GetMask("PlantBullet"), t);
        if (Utils.Debug.Enabled) Utils.Debug.Log("射线数量" + _hits.Count);
    }
}
