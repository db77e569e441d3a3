namespace Bogwarden.Engine.Physics;

/// <summary>
/// The names of the 32 object layers (<see cref="GameObject.Layer"/>), shared by every world in the process like
/// any other project setting. Layer 0 is "Default"; the others are unnamed ("") until the game names them at
/// start-up. Which layers touch is each world's own matrix (<see cref="PhysicsWorld.SetLayerCollision"/>).
/// </summary>
public static class PhysicsLayers
{
    /// <summary>Number of layers; valid indices are 0 to 31.</summary>
    public const int Count = 32;

    private static readonly string[] s_names = CreateNames();

    /// <summary>
    /// Names layer <paramref name="layer"/>. An index out of range or a name already used by another layer is
    /// refused with an error; an empty name unnames the layer.
    /// </summary>
    public static void SetName(int layer, string name)
    {
        if ((uint)layer >= Count) { Log.Error($"Layer {layer} doesn't exist; layers run from 0 to {Count - 1}"); return; }
        name ??= "";
        int existing = name.Length == 0 ? -1 : NameToLayer(name);
        if (existing >= 0 && existing != layer) { Log.Error($"Layer name '{name}' is already used by layer {existing}"); return; }
        s_names[layer] = name;
    }

    /// <summary>The index of the layer called <paramref name="name"/> (ordinal match), or -1 when none is.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Count; i++)
            if (string.Equals(s_names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of layer <paramref name="layer"/>; "" for unnamed layers and indices out of range.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? s_names[layer] : "";

    /// <summary>
    /// The mask of the named layers. Unknown names are reported with a warning and left out. Cache the result:
    /// it is meant for start-up, not for every frame.
    /// </summary>
    public static LayerMask GetMask(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            if (layer < 0) { Log.Warning($"Layer '{name}' doesn't exist; it is left out of the mask"); continue; }
            bits |= 1 << layer;
        }
        return new LayerMask(bits);
    }

    private static string[] CreateNames()
    {
        var names = new string[Count];
        Array.Fill(names, "");
        names[0] = "Default";
        return names;
    }
}
