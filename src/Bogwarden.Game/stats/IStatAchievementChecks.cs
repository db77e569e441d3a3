namespace Tadwick.Bogwarden;

/// <summary>
/// The achievements that watch stat thresholds; the achievement tracker implements it. When a stat block wakes
/// it asks the first implementer in the loaded scenes to subscribe its checks (through
/// <see cref="PlayerStats.AddStatChangeCallback"/> on <see cref="Singleton{TBehaviour}.Instance"/>).
/// </summary>
public interface IStatAchievementChecks
{
    void InitStatAchievementCallbacks();
}
