using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Lays a weapon on the ground; crops that grow into weapons send theirs straight to the player.</summary>
public sealed class WeaponDropEmitter : LootEmitter<WeaponDropEmitter>
{
    /// <summary>A pooled template with a <see cref="WeaponDrop"/> on its root.</summary>
    public Template? weaponDropTemplate;

    /// <summary>A drop of <paramref name="a_weaponTemplate"/> at <paramref name="a_position"/>; <paramref name="a_amount"/> is not used.</summary>
    public void EmitLoot(Template a_weaponTemplate, Vector2 a_position, float a_amount, bool a_collectImmediately)
    {
        if (weaponDropTemplate == null)
        {
            Log.Error("WeaponDropEmitter has no weapon drop template", this);
            return;
        }
        var drop = ObjectPool.Instance.GetObject(weaponDropTemplate, a_position, 0f, true).GetComponent<WeaponDrop>();
        if (drop == null) return;
        drop.WeaponTemplate = a_weaponTemplate;
        if (a_collectImmediately) drop.StartBeingCollected();
    }
}
