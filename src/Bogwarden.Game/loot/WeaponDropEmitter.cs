using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Lays a weapon on the ground; crops that grow into weapons send theirs straight to the player.</summary>
public sealed class WeaponDropEmitter : LootEmitter<WeaponDropEmitter>
{
    /// <summary>A pooled template with a <see cref="WeaponDrop"/> on its root.</summary>
    public Template? weaponDropTemplate;

    /// <summary>A drop of <paramref name="a_weaponTemplate"/> at <paramref name="a_position"/>; <paramref name="a_amount"/> is not used.</summary>
    public void EmitLoot(Template a_weaponTemplate, Vector2 a_position, float a_amount, bool a_collectImmediately) =>
        EmitLoot(a_weaponTemplate, a_position, a_amount, a_collectImmediately, 0f);

    /// <summary>
    /// As the plain drop, but a drop whose weapon can no longer be given when it is collected (its slot went to
    /// another drop on the way, or the weapon reached its top level) pays <paramref name="a_fallbackExp"/> experience instead.
    /// </summary>
    public void EmitLoot(Template a_weaponTemplate, Vector2 a_position, float a_amount, bool a_collectImmediately, float a_fallbackExp)
    {
        if (weaponDropTemplate == null)
        {
            Log.Error("WeaponDropEmitter has no weapon drop template", this);
            return;
        }
        var drop = ObjectPool.Instance.GetObject(weaponDropTemplate, a_position, 0f, true).GetComponent<WeaponDrop>();
        if (drop == null) return;
        drop.WeaponTemplate = a_weaponTemplate;
        drop.FallbackExp = a_fallbackExp;
        if (a_collectImmediately) drop.StartBeingCollected();
    }
}
