using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>One template's pool: its holder object and the copies waiting to be handed out, oldest first.</summary>
internal sealed class ObjectPoolEntry(GameObject a_holder)
{
    /// <summary>Parent of every copy of the template, waiting or in use.</summary>
    public GameObject Holder { get; set; } = a_holder;

    public Queue<PoolableObject> Waiting { get; } = new();

    /// <summary>Copies made for this pool so far, in use, waiting or since destroyed; what a dry pool grows from.</summary>
    public int CopiesMade { get; set; }
}
