using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The player's weapon slots: at most <see cref="MaxNumWeapons"/> equipped weapons, in equip order, never
/// unequipped. It sits in each character's template so every character brings its own start weapon, which it
/// equips when the owned-weapons bar has hidden its slots and calls <see cref="Init"/>.
/// </summary>
public sealed class WeaponManager : Singleton<WeaponManager>
{
    public const int MAX_NUM_WEAPONS = 5;

    /// <summary>The weapon template the character starts with.</summary>
    public Template? startWeaponTemplate;

    private readonly List<PlayerWeapon> m_activeWeapons = new();
    private bool m_didInit;

    public int MaxNumWeapons => MAX_NUM_WEAPONS;

    public IReadOnlyList<PlayerWeapon> ActiveWeapons => m_activeWeapons;

    public Template? StartWeaponTemplate => startWeaponTemplate;

    public int NumWeapons => m_activeWeapons.Count;

    public int NumOpenWeaponSlots => MaxNumWeapons - NumWeapons;

    /// <summary>
    /// Takes the weapons already placed under this object, then equips the start weapon. Only the first call does
    /// anything, so a bar built twice cannot hand out a second start weapon.
    /// </summary>
    public void Init()
    {
        if (m_didInit) return;
        m_didInit = true;
        m_activeWeapons.Clear();
        GetComponentsInChildren(m_activeWeapons, includeInactive: true);
        if (startWeaponTemplate != null) AddWeapon(startWeaponTemplate, false);
        else Log.Error("No start weapon was set on the " + nameof(WeaponManager) + " for the selected character", this);
    }

    /// <summary>
    /// Equips a new copy of <paramref name="a_weaponTemplate"/> under the player's weapon root. Refused with a log
    /// line when every slot is taken; ignored while the player is in its devouring form.
    /// </summary>
    public PlayerWeapon? AddWeapon(Template a_weaponTemplate, bool a_showPopup)
    {
        if (NumOpenWeaponSlots <= 0)
        {
            Log.Info("Tried to pick up a weapon, but max number of weapons are already equiped.", this);
            return null;
        }
        var player = PlayerComponents.Instance;
        if (player.Wumbo != null && player.Wumbo.IsWumbo) return null;

        var copy = World.Instantiate(a_weaponTemplate, Transform.Position, 0f, player.WeaponsRoot ?? Transform);
        var weapon = copy.GetComponent<PlayerWeapon>();
        if (weapon == null)
        {
            Log.Error($"The weapon template {a_weaponTemplate.Name} has no {nameof(PlayerWeapon)} on its root", this);
            Destroy(copy);
            return null;
        }
        m_activeWeapons.Add(weapon);
        weapon.OnEquipt(a_showPopup);
        return weapon;
    }

    /// <summary>The first equipped weapon of <paramref name="a_type"/>, or null.</summary>
    public PlayerWeapon? GetWeapon(WeaponType a_type)
    {
        for (int i = 0; i < m_activeWeapons.Count; i++)
            if (m_activeWeapons[i].IsAlive() && m_activeWeapons[i].WeaponType == a_type) return m_activeWeapons[i];
        return null;
    }

    public void DeactivateAllWeapons()
    {
        for (int i = 0; i < m_activeWeapons.Count; i++)
            if (m_activeWeapons[i].IsAlive()) m_activeWeapons[i].GameObject.SetActive(false);
    }
}
