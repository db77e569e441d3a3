namespace Tadwick.Bogwarden;

/// <summary>Every sound effect the game plays; <see cref="GameSounds"/> synthesises one clip for each.</summary>
public enum SoundId
{
    UiClick,
    UiHover,
    UiSpecial,
    UiBack,
    Hit,
    EnemyDie,
    PlayerHurt,
    Coin,
    Gem,
    ExpOrb,
    LevelUp,
    Harvest,
    Plant,
    Water,
    Splash,
    FishCaught,
    MineStrike,
    OreBreak,
    Explosion,
    ChestOpen,
    Buy,
    BuyFailed,
    AchievementUnlocked,
    Woof,
    DayStart,
    NightStart,
    Win,
    Lose,
}
