using System.Numerics;

namespace Bogwarden.Engine;

/// <summary>
/// Position, rotation (degrees, counter-clockwise) and scale of a game object on the 2D plane, and its place in
/// the hierarchy. World values compose the parent chain: scale, then rotate, then translate. Children are kept in
/// order; that order is the hierarchy order every lookup and lifecycle pass follows.
/// <para>
/// A transform whose ancestors all sit at the origin unrotated and unscaled (pooled copies under their holders,
/// objects under an empty folder) has its local values as its world values, so its world reads and writes skip
/// the walk up the chain; each transform knows whether that holds, told by its parent whenever it stops or
/// starts holding, and gives the same numbers as the walk.
/// </para>
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector2 _localPosition;
    private float _localRotation;
    private Vector2 _localScale = Vector2.One;
    private Transform? _parent;
    // True while every ancestor is at the origin, unrotated and unscaled (always for a root).
    private bool _ancestorsIdentity = true;

    public Vector2 LocalPosition { get => _localPosition; set => SetLocal(ref _localPosition, value); }

    /// <summary>Rotation relative to the parent, in degrees.</summary>
    public float LocalRotation { get => _localRotation; set => SetLocal(ref _localRotation, value); }

    public Vector2 LocalScale { get => _localScale; set => SetLocal(ref _localScale, value); }

    public Transform? Parent => _parent;

    public int ChildCount => _children.Count;

    public Transform Root => _parent == null ? this : _parent.Root;

    /// <summary>World position.</summary>
    public Vector2 Position
    {
        get => LocalIsWorld ? _localPosition : _parent!.TransformPoint(_localPosition);
        set => LocalPosition = LocalIsWorld ? value : _parent!.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees (the sum of the chain's local rotations).</summary>
    public float Rotation
    {
        get => LocalIsWorld ? _localRotation : _parent!.Rotation + _localRotation;
        set => LocalRotation = LocalIsWorld ? value : value - _parent!.Rotation;
    }

    /// <summary>World scale (the product of the chain's local scales).</summary>
    public Vector2 LossyScale => LocalIsWorld ? _localScale : _parent!.LossyScale * _localScale;

    /// <summary>
    /// World position, rotation and scale in one walk up the chain, for code that needs all three every frame
    /// (renderers); the same values as <see cref="Position"/>, <see cref="Rotation"/> and <see cref="LossyScale"/>.
    /// </summary>
    public void GetWorldPose(out Vector2 position, out float rotation, out Vector2 scale)
    {
        if (LocalIsWorld)
        {
            position = _localPosition;
            rotation = _localRotation;
            scale = _localScale;
            return;
        }
        _parent!.GetWorldPose(out var parentPosition, out float parentRotation, out var parentScale);
        position = parentPosition + Rotate(_localPosition * parentScale, parentRotation);
        rotation = parentRotation + _localRotation;
        scale = parentScale * _localScale;
    }

    /// <summary>The object's local x axis in world space.</summary>
    public Vector2 Right => Rotate(Vector2.UnitX, Rotation);

    /// <summary>The object's local y axis in world space.</summary>
    public Vector2 Up => Rotate(Vector2.UnitY, Rotation);

    public Vector2 TransformPoint(Vector2 local) => Position + Rotate(local * LossyScale, Rotation);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var scale = LossyScale;
        var unrotated = Rotate(world - Position, -Rotation);
        return new Vector2(scale.X == 0 ? 0 : unrotated.X / scale.X, scale.Y == 0 ? 0 : unrotated.Y / scale.Y);
    }

    public Vector2 TransformDirection(Vector2 local) => Rotate(local, Rotation);

    public Transform GetChild(int index) => _children[index];

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    /// <summary>Moves this transform to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children;
        if (list == null) { GameObject.Scene?.MoveRoot(GameObject, index); return; }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Re-parents this transform (null makes it a root of the parent's scene, or of its own). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise the local
    /// values are kept. Activation follows: an object that becomes active in the hierarchy wakes, one that stops
    /// being active is deactivated. Parenting under one's own descendant is refused.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        if (parent != null && (parent == this || parent.IsChildOf(this)))
        {
            Log.Error($"Cannot parent {Name} under its own descendant {parent.Name}");
            return;
        }
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var oldScene = GameObject.Scene;

        if (_parent != null) _parent._children.Remove(this);
        else oldScene?.RemoveRoot(GameObject);

        _parent = parent;
        HearFromParent();
        if (parent != null)
        {
            parent._children.Add(this);
            GameObject.SetSceneRecursive(parent.GameObject.Scene, parent.GameObject.IsPrototype);
        }
        else
        {
            oldScene?.AddRoot(GameObject);
        }

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(parentScale.X == 0 ? 0 : worldScale.X / parentScale.X, parentScale.Y == 0 ? 0 : worldScale.Y / parentScale.Y);
        }
        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>True when <paramref name="ancestor"/> is this transform or above it in the chain.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Finds a child by name, or a descendant by a '/'-separated path of names, taking the first child in child
    /// order at each step. Names compare ordinally; inactive children count. Null when any step has no match.
    /// </summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Walked as spans so a lookup made every frame does not split the path into new strings.
        var rest = path.AsSpan();
        var current = this;
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            var children = current._children;
            for (int i = 0; i < children.Count; i++)
                if (part.SequenceEqual(children[i].Name)) { next = children[i]; break; }
            if (next == null) return null;
            if (slash < 0) return next;
            current = next;
            rest = rest[(slash + 1)..];
        }
    }

    internal List<Transform> Children => _children;

    internal void DetachForDestroy()
    {
        if (_parent != null) _parent._children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);
        _parent = null;
        HearFromParent();
    }

    /// <summary>At the origin, unrotated and unscaled in its parent's space.</summary>
    private bool IsIdentity => _localPosition == Vector2.Zero && _localRotation == 0f && _localScale == Vector2.One;

    /// <summary>True when the local values are the world values: a root, or every ancestor an identity.</summary>
    private bool LocalIsWorld => _parent == null || _ancestorsIdentity;

    private void SetLocal<T>(ref T field, T value)
    {
        bool was = IsIdentity;
        field = value;
        if (was != IsIdentity) TellChildren();
    }

    private void HearFromParent()
    {
        bool now = _parent == null || (_parent.LocalIsWorld && _parent.IsIdentity);
        if (now == _ancestorsIdentity) return;
        _ancestorsIdentity = now;
        TellChildren();
    }

    private void TellChildren()
    {
        for (int i = 0; i < _children.Count; i++) _children[i].HearFromParent();
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float rad = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
