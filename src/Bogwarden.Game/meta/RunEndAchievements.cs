namespace Tadwick.Bogwarden;

/// <summary>The achievements the run clock has tested when the last day ends and when the run is won.</summary>
public static class RunEndAchievements
{
    public const float LOW_HEALTH_FRACTION = 0.1f;
    public const int RICH_RUN_COINS = 500_000;

    // The first map's win achievement of each season; the season's later maps follow it.
    private static readonly (string Season, Achievement FirstMap)[] s_seasonWins =
    [
        (MapInfo.SUMMER, Achievement.WinSummer1),
        (MapInfo.SPRING, Achievement.WinSpring1),
        (MapInfo.AUTUMN, Achievement.WinAutumn1),
        (MapInfo.WINTER, Achievement.WinWinter1),
    ];

    /// <summary>At the last day's end: finishing at a tenth of the health or less; no duck scared all run (a map without ducks never counts).</summary>
    public static void TryLastDayEnd(AchievementTracker a_tracker)
    {
        var health = PlayerComponents.InstanceIfPresent?.PlayerHealth;
        if (health != null && health.MaxHealth > 0f && health.CurrentHealth / health.MaxHealth <= LOW_HEALTH_FRACTION)
            a_tracker.CompleteAchievement(Achievement.WinUnder10PercentHealth);
        if (!DuckBehaviour.WereAnyScared) a_tracker.CompleteAchievement(Achievement.DontScareDucks);
    }

    /// <summary>
    /// At the win, in this order: hitless, rich, the first wave spared, the four weapon counts, the map, then the
    /// character's win and (on a season's fourth map) its hardest win.
    /// </summary>
    public static void TryGameWin(AchievementTracker a_tracker)
    {
        var player = PlayerComponents.InstanceIfPresent;
        if (player?.PlayerHealth is { TookAnyDamage: false }) a_tracker.CompleteAchievement(Achievement.HitlessRun);
        if (player?.PlayerRunCurrency is { } coins && coins.Amount >= RICH_RUN_COINS) a_tracker.CompleteAchievement(Achievement.Reach500kCoins);
        if (EnemySpawner.InstanceIfPresent is { AnyFirstWaveDeaths: false }) a_tracker.CompleteAchievement(Achievement.WinWithoutFirstWaveKill);
        if (WeaponManager.InstanceIfPresent is { } weapons) TryWeaponCounts(a_tracker, weapons.NumWeapons);

        var map = MapSelectionHolder.InstanceIfPresent?.MapWaves is { } waves ? MapInfo.Find(waves.mapType) : null;
        if (map != null && GetMapWinAchievement(map) is { } mapWin) a_tracker.CompleteAchievement(mapWin);
        if (CharacterSelectionHolder.InstanceIfPresent?.SelectedCharacterProps is not { } character || !EarnsWinAchievements(character.character)) return;
        a_tracker.CompleteAchievement(Achievement.WinZor + (int)character.character);
        if (map?.Tier == 4) a_tracker.CompleteAchievement(Achievement.MaxWinZor + (int)character.character);
    }

    /// <summary>The win achievement of <paramref name="a_map"/> ("WinWinter4"), or null for a map outside the four seasons.</summary>
    public static Achievement? GetMapWinAchievement(MapInfo a_map)
    {
        foreach (var (season, firstMap) in s_seasonWins)
        {
            if (season == a_map.Season) return firstMap + (a_map.Tier - 1);
        }
        return null;
    }

    /// <summary>Every character up to Sir Hopselot earns a win achievement, except Hunter; the later ones earn none.</summary>
    public static bool EarnsWinAchievements(Character a_character) => a_character is >= Character.Zor and <= Character.SirHopselot and not Character.Hunter;

    private static void TryWeaponCounts(AchievementTracker a_tracker, int a_weapons)
    {
        if (a_weapons <= 4) a_tracker.CompleteAchievement(Achievement.Win4OrLessWeapons);
        if (a_weapons < 4) a_tracker.CompleteAchievement(Achievement.Win3OrLessWeapons);
        if (a_weapons <= 2) a_tracker.CompleteAchievement(Achievement.Win2OrLessWeapons);
        if (a_weapons < 2) a_tracker.CompleteAchievement(Achievement.Win1Weapon);
    }
}
