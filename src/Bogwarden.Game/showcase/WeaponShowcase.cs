using System.Globalization;
using Bogwarden.Engine;
using Bogwarden.Engine.Input;
using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Equips every playable weapon on the scene's player and lets them attack a set at a time: a set is as many as
/// a player can carry, shown for <see cref="secondsPerSet"/> before the next one takes over, or sooner with the
/// arrow keys. Weapons out of the shown set are only switched off, never removed, so pooled hitboxes keep the
/// weapon they first served and a set shown again picks up where it stopped.
/// </summary>
public sealed class WeaponShowcase : Behaviour
{
    public const int WEAPONS_PER_SET = WeaponManager.MAX_NUM_WEAPONS;

    public WeaponCatalogue? catalogue;
    public LocalizationSystem? localization;
    public float secondsPerSet = 8f;
    public WeaponShowcaseCard[] cards = [];
    public UiText? setCaption;

    private readonly List<PlayerWeapon> m_weapons = new();
    private int m_currentSet;
    private float m_setElapsed;
    private bool m_wasLeftDown;
    private bool m_wasRightDown;

    /// <summary>The weapons a player can be given, in weapon type order: every type but the test ones.</summary>
    public static IEnumerable<WeaponType> PlayableTypes => Enum.GetValues<WeaponType>().Where(t => !WeaponCatalogue.testWeaponTypes.Contains(t));

    /// <summary>Every equipped weapon, in the order the sets show them.</summary>
    public IReadOnlyList<PlayerWeapon> Weapons => m_weapons;

    public int SetCount => (m_weapons.Count + WEAPONS_PER_SET - 1) / WEAPONS_PER_SET;

    public int CurrentSet => m_currentSet;

    /// <summary>The weapons of set <paramref name="a_set"/> (the last set may hold fewer).</summary>
    public IEnumerable<PlayerWeapon> WeaponsOfSet(int a_set) => m_weapons.Skip(a_set * WEAPONS_PER_SET).Take(WEAPONS_PER_SET);

    /// <summary>Shows set <paramref name="a_set"/>, wrapping round past either end, and restarts its time.</summary>
    public void ShowSet(int a_set)
    {
        if (SetCount == 0) return;
        m_currentSet = ((a_set % SetCount) + SetCount) % SetCount;
        m_setElapsed = 0f;
        for (int i = 0; i < m_weapons.Count; i++) m_weapons[i].Enabled = i / WEAPONS_PER_SET == m_currentSet;
        RefreshTexts();
    }

    protected override void Start()
    {
        var player = PlayerComponents.Instance;
        var root = player.WeaponsRoot;
        if (catalogue == null || root == null)
        {
            Log.Error($"{Name} needs the weapon catalogue and a player with a weapons root", this);
            return;
        }
        // Straight onto the weapons root rather than through the weapon manager, whose slots stop at one set.
        foreach (var type in PlayableTypes)
        {
            var template = catalogue.GetTemplate(type);
            if (template == null)
            {
                Log.Warning($"The catalogue has no {type}; the show goes on without it", this);
                continue;
            }
            var weapon = World.Instantiate(template, root.Position, 0f, root).GetComponent<PlayerWeapon>();
            if (weapon == null) continue;
            weapon.OnEquipt(false);
            m_weapons.Add(weapon);
        }
        ShowSet(0);
    }

    protected override void Update()
    {
        var keyboard = World.Input.Keyboard;
        bool left = keyboard.IsKeyDown(Key.LeftArrow);
        bool right = keyboard.IsKeyDown(Key.RightArrow);
        bool pressedLeft = left && !m_wasLeftDown;
        bool pressedRight = right && !m_wasRightDown;
        m_wasLeftDown = left;
        m_wasRightDown = right;
        if (pressedLeft) ShowSet(m_currentSet - 1);
        else if (pressedRight) ShowSet(m_currentSet + 1);
        else
        {
            m_setElapsed += World.Time.DeltaTime;
            if (m_setElapsed >= secondsPerSet) ShowSet(m_currentSet + 1);
        }
    }

    private void RefreshTexts()
    {
        int first = m_currentSet * WEAPONS_PER_SET;
        for (int i = 0; i < cards.Length; i++)
        {
            int index = first + i;
            var weapon = index < m_weapons.Count ? m_weapons[index] : null;
            var data = weapon != null ? catalogue?.GetData(weapon.WeaponType) : null;
            cards[i].Show(data, data != null && localization != null ? ShowcaseStage.WeaponName(localization, data.WeaponType) : "");
        }
        if (setCaption != null && localization != null)
            setCaption.Content = string.Format(CultureInfo.InvariantCulture, localization.GetString(ShowcaseStage.TABLE, "weaponsSet"), m_currentSet + 1, SetCount);
    }
}
