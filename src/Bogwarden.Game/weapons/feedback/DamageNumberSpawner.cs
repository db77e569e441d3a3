/*
 * Each hit that passes the player's setting takes a copy from the object pool at the hit position
 * and hands it the damage and crit count. From there DamageNumber animates itself and returns to
 * the pool, so nothing here tracks live numbers. The default template is built in code, which
 * keeps its size and colour tables here.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Puts a pooled damage number over each hit, unless the player switched damage numbers off.</summary>
public sealed class DamageNumberSpawner : Singleton<DamageNumberSpawner>, IDamageNumberDisplay
{
    public const string DAMAGE_NUMBER_TEMPLATE_NAME = "DamageNumber";

    /// <summary>The game's damage number: sizes step up with the damage, colours warm up with each crit.</summary>
    public static readonly Template defaultDamageNumberTemplate = new(DAMAGE_NUMBER_TEMPLATE_NAME, BuildDamageNumber);

    /// <summary>The pooled number; the game's own when left as it is.</summary>
    public Template? damageNumberTemplate = defaultDamageNumberTemplate;

    private GlobalSettingsData? m_settingsData;
    private bool m_reportedMissingTemplate;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        m_settingsData = GlobalSettingsData.Instance;
    }

    public void SpawnDamageNumber(Vector2 a_position, float a_damage, int a_numCrits)
    {
        // Covers a call made while the field is still null, as on a duplicate, whose Awake returns
        // before filling it.
        m_settingsData ??= GlobalSettingsData.Instance;
        if (!m_settingsData.SettingsData.showDamageNumbers) return;
        if (damageNumberTemplate == null)
        {
            if (!m_reportedMissingTemplate) Log.Warning($"{nameof(DamageNumberSpawner)} has no damage number template", this);
            // Limits the warning to one per spawner, since every hit would otherwise repeat it.
            m_reportedMissingTemplate = true;
            return;
        }
        // Placed before Activate, which takes the position it finds, plus a random offset, as the
        // start of the rise.
        var number = ObjectPool.Instance.GetObject(damageNumberTemplate, a_position, 0f, true).GetComponent<DamageNumber>();
        number?.Activate(a_damage, a_numCrits);
    }

    public void ShowDamageNumber(Vector2 a_position, float a_damage, int a_numCrits) => SpawnDamageNumber(a_position, a_damage, a_numCrits);

    private static void BuildDamageNumber(GameObject a_root)
    {
        a_root.AddComponent<PoolableObject>();
        a_root.AddComponent<WorldText>();
        var number = a_root.AddComponent<DamageNumber>();
        // Damage 120 reaches the entries up to 100 and is drawn at 1.5.
        number.damageThresholds =
        [
            new(0, 1f),
            new(20, 1.15f),
            new(50, 1.3f),
            new(100, 1.5f),
            new(250, 1.75f),
            new(1000, 2.1f),
        ];
        // Seven crits clamp to index 4, the last colour.
        number.critColors =
        [
            new Color(1f, 1f, 1f),
            new Color(1f, 0.86f, 0.25f),
            new Color(1f, 0.55f, 0.15f),
            new Color(0.95f, 0.2f, 0.2f),
            new Color(0.85f, 0.3f, 0.95f),
        ];
    }
}
