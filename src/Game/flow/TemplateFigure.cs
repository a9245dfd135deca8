using System.Numerics;
using Loam;
using Loam.UI;

namespace Hud;

/// <summary>
/// A template's skin shown in an interface box: every active sprite of the template at its rest place, as the
/// lawn would draw it, becomes a picture in the box, in the lawn's drawing order (sorting order, then tree order),
/// fitted into the box and centred. Rest poses carry no turns, so pictures are only moved, scaled and mirrored.
/// The pictures belong to the box: showing another template disposes them.
/// </summary>
public static class TemplateFigure
{
    public const string ShadowName = "Shadow";

    /// <summary>One picture: its box in the template's units and whether it is drawn mirrored (-1) across or up.</summary>
    private readonly record struct Piece(Sprite sprite, Color color, Vector2 min, Vector2 max, Vector2 mirror, int order, int sequence);

    /// <summary>
    /// Fills <paramref name="holder"/> with <paramref name="template"/>'s sprites, keeping <paramref name="margin"/>
    /// (a share of the box) free around them; with <paramref name="shadow"/> false the shadows stay out, and with a
    /// <paramref name="part"/> only that part of the skin (the first of that name, and what hangs from it) is shown.
    /// Returns how many pictures it made; none for no template, no such part or no sprites.
    /// </summary>
    public static int Show(UIComponent holder, SceneObject? template, bool shadow = true, float margin = 0.05f, string? part = null)
    {
        holder.RemoveChildren(dispose: true);
        var from = template?.transform;
        if (from != null && part != null) from = from.FindDeep(part);
        if (from == null) return 0;
        var pieces = new List<Piece>();
        Collect(from, Vector2.Zero, Vector2.One, shadow, pieces);
        if (pieces.Count == 0) return 0;

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var piece in pieces)
        {
            min = Vector2.Min(min, piece.min);
            max = Vector2.Max(max, piece.max);
        }
        var span = Vector2.Max(max - min, new Vector2(1e-3f));
        float room = 1f - 2f * margin;
        float k = MathF.Min(holder.width * room / span.X, holder.height * room / span.Y);
        var centre = (min + max) / 2f;

        pieces.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.sequence.CompareTo(b.sequence));
        foreach (var piece in pieces)
        {
            // world y is up, the interface's is down
            float left = (piece.min.X - centre.X) * k + holder.width / 2f;
            float top = (centre.Y - piece.max.Y) * k + holder.height / 2f;
            var image = new UIImage { name = piece.sprite.name, sprite = piece.sprite, color = piece.color, touchable = false };
            image.SetXY(left, top);
            image.SetSize((piece.max.X - piece.min.X) * k, (piece.max.Y - piece.min.Y) * k);
            if (piece.mirror != Vector2.One)
            {
                image.pivot = new Vector2(0.5f, 0.5f);
                image.scale = piece.mirror;
            }
            holder.AddChild(image);
        }
        return pieces.Count;
    }

    private static void Collect(Transform t, Vector2 at, Vector2 scale, bool shadow, List<Piece> into)
    {
        Add(t, at, scale, into); // the template's own sprite, if it draws one, stands at its origin
        Children(t, at, scale, shadow, into);
    }

    private static void Children(Transform t, Vector2 at, Vector2 scale, bool shadow, List<Piece> into)
    {
        foreach (var child in t.Children)
        {
            var obj = child.gameObject;
            if (!obj.activeSelf || (!shadow && obj.name == ShadowName)) continue;
            var s = scale * new Vector2(child.localScale.X, child.localScale.Y);
            if (s.X == 0f || s.Y == 0f) continue; // parts kept out of sight until a clip shows them
            var p = at + scale * new Vector2(child.localPosition.X, child.localPosition.Y);
            Add(child, p, s, into);
            Children(child, p, s, shadow, into);
        }
    }

    private static void Add(Transform t, Vector2 p, Vector2 s, List<Piece> into)
    {
        if (t.gameObject.GetComponent<SpriteRenderer>() is not { enabled: true, sprite: { } sprite } r || r.color.a <= 0f) return;
        float x0 = -sprite.pivotX * sprite.width, x1 = (1f - sprite.pivotX) * sprite.width;
        float y0 = -sprite.pivotY * sprite.height, y1 = (1f - sprite.pivotY) * sprite.height;
        if (r.flipX) (x0, x1) = (-x1, -x0);
        if (r.flipY) (y0, y1) = (-y1, -y0);
        var a = p + s * new Vector2(x0, y0);
        var b = p + s * new Vector2(x1, y1);
        var mirror = new Vector2(r.flipX ^ (s.X < 0f) ? -1f : 1f, r.flipY ^ (s.Y < 0f) ? -1f : 1f);
        into.Add(new Piece(sprite, r.color, Vector2.Min(a, b), Vector2.Max(a, b), mirror, r.sortingOrder, into.Count));
    }
}
