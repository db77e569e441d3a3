using System.Numerics;

namespace Bogwarden.Engine.Physics;

/// <summary>
/// A shape on a game object that takes part in the world's physics while it is enabled on an active object.
/// It joins the physics as it is enabled and leaves as it is disabled, deactivated or destroyed; leaving ends
/// its trigger contacts at once with exit notifications (see <see cref="PhysicsWorld"/>). Game code never needs
/// to call anything for this. Its layer is its object's <see cref="GameObject.Layer"/>; its position follows the
/// object's transform, moved by <see cref="Offset"/> in the object's local space (scaled and rotated with it).
/// The physics step keeps its shape, trigger flag, layer and body between steps; each setter here (and the
/// object's layer, and bodies coming and going) tells it, so a change made between two steps counts at the next.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool _isTrigger;
    private Vector2 _offset;
    private int _objectLayer;
    private Rigidbody2D? _attachedRigidbody;

    /// <summary>A trigger reports contacts but never stops or pushes anything; a solid collider blocks dynamic bodies.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger != value) { _isTrigger = value; ShapeOrRoleChanged(); } }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; ShapeOrRoleChanged(); } }
    }

    /// <summary>The object's layer (0 to 31); an object on any other layer takes part in nothing.</summary>
    public int Layer => _objectLayer;

    /// <summary>The object's layer, kept up to date by the object.</summary>
    internal int ObjectLayer
    {
        get => _objectLayer;
        set { if (_objectLayer != value) { _objectLayer = value; ShapeOrRoleChanged(); } }
    }

    /// <summary>
    /// The body this collider moves with: the first <see cref="Rigidbody2D"/> on this object or its ancestors,
    /// or null. Kept up to date as bodies come and go while the collider is registered.
    /// </summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get => _attachedRigidbody;
        internal set { _attachedRigidbody = value; ShapeOrRoleChanged(); }
    }

    /// <summary>The world-space box around the shape where the transform is now.</summary>
    public Aabb Bounds => ComputeShape().Bounds;

    /// <summary>True while the collider is part of the physics (enabled on an active object).</summary>
    public bool IsRegistered => Slot >= 0;

    /// <summary>True when <paramref name="point"/> is inside the shape (edge included), where the transform is now.</summary>
    public bool OverlapPoint(Vector2 point) => ComputeShape().Contains(point);

    /// <summary>Index in the world's collider table, or -1 while not registered.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Registration number, new at every registration (0 while not registered); orders contacts.</summary>
    internal int Serial { get; set; }

    /// <summary>How many trigger contacts currently involve this collider.</summary>
    internal int ContactCount { get; set; }

    /// <summary>True while the world's collider table holds this collider for a fresh read at the next step.</summary>
    internal bool AwaitsRead { get; set; }

    /// <summary>The shape in the object's local space, as configured now.</summary>
    internal abstract ColliderLocalShape LocalShape { get; }

    internal ColliderShape ComputeShape() => LocalShape.At(Transform);

    /// <summary>
    /// Tells the physics that something the step keeps of this collider (shape, trigger flag, layer, body) changed,
    /// so the next step reads it again.
    /// </summary>
    private protected void ShapeOrRoleChanged()
    {
        if (Slot >= 0) World.Physics.ColliderChanged(this);
    }

    internal override void OnEnableInternal() => World.Physics.Register(this);

    internal override void OnDisableInternal() => World.Physics.Unregister(this);
}
