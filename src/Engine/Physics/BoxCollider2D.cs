using System.Numerics;

namespace Loam;

/// <summary>
/// A box of <see cref="size"/> around <see cref="Collider2D.offset"/>, scaled by the object's world scale. The box
/// always stays axis-aligned: the object's rotation moves the offset but does not turn the box, which is
/// close enough for the game's upright, nearly square shapes.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    internal override Bounds2D GetWorldShape(out float depth)
    {
        var t = transform;
        Vector2 center, scale;
        if (t.parent == null)
        {
            // Root objects are the common case; skip the matrix chain.
            var s = t.localScale;
            scale = new Vector2(s.X, s.Y);
            var local = offset * scale;
            if (t.localRotation != 0f)
            {
                float r = t.localRotation * (MathF.PI / 180f);
                float c = MathF.Cos(r), sn = MathF.Sin(r);
                local = new Vector2(local.X * c - local.Y * sn, local.X * sn + local.Y * c);
            }
            var p = t.localPosition;
            center = new Vector2(p.X, p.Y) + local;
            depth = p.Z;
        }
        else
        {
            var p = t.TransformPoint(new Vector3(offset, 0f));
            center = new Vector2(p.X, p.Y);
            depth = p.Z;
            var s = t.lossyScale;
            scale = new Vector2(s.X, s.Y);
        }
        return Bounds2D.FromCenter(center, size * scale);
    }
}
