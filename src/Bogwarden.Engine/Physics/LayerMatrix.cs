namespace Bogwarden.Engine.Physics;

/// <summary>Which pairs of layers touch: a symmetric 32 × 32 table of bits, every pair on at first.</summary>
internal sealed class LayerMatrix
{
    private readonly int[] _rows = new int[PhysicsLayers.Count];

    public LayerMatrix() => Array.Fill(_rows, -1);

    public void Set(int a, int b, bool collide)
    {
        if ((uint)a >= PhysicsLayers.Count || (uint)b >= PhysicsLayers.Count)
        {
            Log.Error($"Layer collision {a} × {b} refused; layers run from 0 to {PhysicsLayers.Count - 1}");
            return;
        }
        if (collide) { _rows[a] |= 1 << b; _rows[b] |= 1 << a; }
        else { _rows[a] &= ~(1 << b); _rows[b] &= ~(1 << a); }
    }

    /// <summary>True when the layers touch; false when either is out of range.</summary>
    public bool Collide(int a, int b) => (uint)a < PhysicsLayers.Count && (uint)b < PhysicsLayers.Count && (_rows[a] & (1 << b)) != 0;

    /// <summary>The layers that <paramref name="layer"/> touches.</summary>
    public LayerMask MaskOf(int layer) => (uint)layer < PhysicsLayers.Count ? new LayerMask(_rows[layer]) : LayerMask.Nothing;
}
