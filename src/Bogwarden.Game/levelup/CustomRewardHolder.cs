using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Parent of every special reward brought into the run, so they live and go with the run scene.</summary>
public sealed class CustomRewardHolder : Singleton<CustomRewardHolder>
{
    /// <summary>
    /// A new copy of <paramref name="a_reward"/> under the holder and its special reward; null, with the copy
    /// destroyed and an error logged, when the template carries none.
    /// </summary>
    public CustomLevelReward? SpawnReward(Template a_reward)
    {
        var copy = Instantiate(a_reward, Transform);
        var reward = copy.GetComponent<CustomLevelReward>();
        if (reward != null) return reward;
        Log.Error($"Special reward template \"{a_reward.Name}\" has no CustomLevelReward", this);
        Destroy(copy);
        return null;
    }
}
