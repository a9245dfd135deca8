using System.Numerics;

namespace Loam;

public enum Space { Self, World }

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale, relative to the parent.
/// Positions are Vector3: x and y on the lawn, z as depth for ray casts and draw ties.
/// </summary>
public sealed class Transform
{
    internal readonly List<Transform> children = new();
    private Transform? _parent;

    public Vector3 localPosition;
    public float localRotation;
    public Vector3 localScale = Vector3.One;

    internal Transform(SceneObject owner) => gameObject = owner;

    public SceneObject gameObject { get; }
    public string name => gameObject.name;
    public Transform? parent => _parent;
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        get => _parent == null ? localPosition : _parent.TransformPoint(localPosition);
        // The value goes through the parent's inverse, since localPosition is measured in the
        // parent's space.
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World z rotation in degrees.</summary>
    public float rotation
    {
        get => _parent == null ? localRotation : _parent.rotation + localRotation;
        // Under a parent turned 90 degrees, setting 120 stores 30.
        set => localRotation = _parent == null ? value : value - _parent.rotation;
    }

    /// <summary>World scale, ignoring any shear a rotated parent may add.</summary>
    public Vector3 lossyScale => _parent == null ? localScale : _parent.lossyScale * localScale;

    // The last local matrix and world matrix, with what they were made from. The fields above are public, so
    // the cache compares values rather than counting writes; unchanged transforms skip the sine, cosine and products.
    private Vector3 _madePosition, _madeScale;
    private float _madeRotation = float.NaN;
    private Matrix3x2 _local, _world, _madeParentWorld;
    private Transform? _madeParent;

    /// <summary>Local-to-world matrix for x and y (z passes through as an offset).</summary>
    public Matrix3x2 localToWorld
    {
        get
        {
            bool localChanged = false;
            if (localPosition != _madePosition || !localRotation.Equals(_madeRotation) || localScale != _madeScale)
            {
                _local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                         * Matrix3x2.CreateRotation(localRotation * (MathF.PI / 180f))
                         * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
                _madePosition = localPosition;
                _madeRotation = localRotation;
                _madeScale = localScale;
                localChanged = true;
            }
            if (_parent == null) return _local;
            var parentWorld = _parent.localToWorld;
            if (localChanged || !ReferenceEquals(_parent, _madeParent) || parentWorld != _madeParentWorld)
            {
                _world = _local * parentWorld;
                _madeParent = _parent;
                _madeParentWorld = parentWorld;
            }
            return _world;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), localToWorld);
        // Depth is only added up the chain, untouched by scale or rotation: local z 1 under an
        // object at z 2 gives 3.
        return new Vector3(p, local.Z + position.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(localToWorld, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p, world.Z - position.Z);
    }

    /// <summary>Moves by <paramref name="delta"/>, along the object's own axes (Self) or the world's.</summary>
    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        if (space == Space.World) { position += delta; return; }
        // Turns the delta by the world rotation but does not scale it: at 90 degrees, (1, 0) moves
        // the object by (0, 1) in world units.
        float r = rotation * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        position += new Vector3(delta.X * c - delta.Y * s, delta.X * s + delta.Y * c, delta.Z);
    }

    public void Translate(float x, float y, float z = 0f, Space space = Space.Self) => Translate(new Vector3(x, y, z), space);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // Starts at the new parent itself, so parenting to oneself is refused too. This runs
        // before any list changes, so the throw leaves the tree intact; a cycle would make the
        // upward walks endless.
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot become its own ancestor.");
        // Read before relinking, because both values depend on the old parent.
        var worldPos = position;
        var worldRot = rotation;
        if (_parent != null) _parent.children.Remove(this);
        else gameObject.scene?.roots.Remove(gameObject);
        _parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            // Only roots carry a scene reference; a child's is null.
            gameObject.scene = null;
        }
        else if (!gameObject.isTemplate)
        {
            // Joins the scene that is active now and sets the object's scene to it. Templates skip
            // this and stay outside any scene.
            Host.Current.Scenes.AddRoot(gameObject);
        }
        if (worldPositionStays)
        {
            // Writes new local values that give the old world pose under the new parent.
            // localScale is not adjusted, so the world scale may change.
            position = worldPos;
            rotation = worldRot;
        }
    }

    /// <summary>
    /// Leaves the object with neither parent nor scene, and unlike SetParent does not add it to the
    /// active scene's roots.
    /// </summary>
    internal void DetachSilently()
    {
        if (_parent != null) _parent.children.Remove(this);
        else gameObject.scene?.roots.Remove(gameObject);
        _parent = null;
        gameObject.scene = null;
    }

    /// <summary>
    /// Does no cycle check and no unlinking, so the child must not already be in another child list
    /// or a root list. SceneObject.AddChild meets this by passing a newly made object.
    /// </summary>
    internal void AttachChildSilently(Transform child)
    {
        child._parent = this;
        children.Add(child);
    }

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Row_0/item_3".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            // For "Row_0/item_3" the first pass takes "Row_0" and moves start to 6; the second
            // finds no slash, takes "item_3" and returns the match.
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            // The first child with the name wins, and there is no backtracking to a later namesake
            // if the rest of the path fails. Children queued for destruction are passed over, so a
            // replacement with the same name can be found.
            foreach (var c in t.children)
                if (!c.gameObject.destroyQueued && part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            if (next == null) return null;
            t = next;
            if (slash < 0) return t;
            start = slash + 1;
        }
        return null;
    }

    /// <summary>Depth-first search of all descendants for that name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            // A child is tested before its own descendants, and its whole branch before the next
            // sibling.
            if (c.gameObject.name == childName) return c;
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }
}
