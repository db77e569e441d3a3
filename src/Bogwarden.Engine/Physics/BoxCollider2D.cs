using System.Numerics;

namespace Bogwarden.Engine.Physics;

/// <summary>
/// A box collider, always axis-aligned in world space: the transform's rotation moves the offset but never
/// turns the box. Its world size is <see cref="Size"/> times the absolute world scale, per axis.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in local units (default 1 × 1). Negative or non-finite sizes are refused with a warning.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!(value.X >= 0f && value.Y >= 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                Log.Warning($"Refused box size {value} on {Name}; keeping {_size}", this);
                return;
            }
            _size = value;
            ShapeOrRoleChanged();
        }
    }

    internal override ColliderLocalShape LocalShape => ColliderLocalShape.Box(Offset, _size);
}
