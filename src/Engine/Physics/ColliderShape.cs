namespace Loam;

/// <summary>What one live collider looks like at a physics step: everything the pair test needs, read once.</summary>
internal struct ColliderShape
{
    public Collider2D collider;
    public SceneObject owner;
    /// <summary>The attached body (taking part or not): colliders of one body never touch each other.</summary>
    public Rigidbody2D? body;
    public Bounds2D box;
    public float depth;
    public int id;
    public int layer;
    public bool trigger;
    /// <summary>The attached body takes part, so this side can carry a contact.</summary>
    public bool moving;
    /// <summary>False for shapes with a non-finite position or size; they touch nothing.</summary>
    public bool valid;

    public void Read(Collider2D c)
    {
        collider = c;
        owner = c.gameObject;
        body = c.attachedRigidbody;
        box = c.GetWorldShape(out depth);
        id = c.physicsId;
        layer = LayerTable.Clamp(owner.layer);
        trigger = c.isTrigger;
        moving = body != null && body.TakesPart;
        valid = box.IsFinite && float.IsFinite(depth);
    }

    public static bool MayTouch(in ColliderShape a, in ColliderShape b, LayerTable layers) =>
        (a.moving || b.moving)
        && a.owner != b.owner
        && (a.body == null || a.body != b.body)
        && layers.MayTouch(a.layer, b.layer)
        && a.box.Overlaps(b.box);
}
