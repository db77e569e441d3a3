namespace Bogwarden.Engine.Physics;

/// <summary>
/// A circle collider. Its world radius is <see cref="Radius"/> times the largest absolute component of the
/// transform's world scale, so a stretched object gets the circle that covers it.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in local units (default 0.5). Negative or non-finite values are refused with a warning.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value)) { Log.Warning($"Refused circle radius {value} on {Name}; keeping {_radius}", this); return; }
            _radius = value;
            ShapeOrRoleChanged();
        }
    }

    internal override ColliderLocalShape LocalShape => ColliderLocalShape.Circle(Offset, _radius);
}
