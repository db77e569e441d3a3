using System.Collections;
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;

namespace Tadwick.Bogwarden;

/// <summary>
/// The shop dog's bark: each call places a woof near the spawner, plays it and clears it a second later. The
/// clearing counts real time, since the shop it barks in keeps the game paused. The hundredth woof in the run
/// shop completes the dog lover's achievement.
/// </summary>
public sealed class WoofSpawner : Behaviour
{
    public const string PET_RIDAZ_100 = "PetRidaz100";

    private const int WOOFS_FOR_THE_ACHIEVEMENT = 100;
    private const float WOOF_LIFETIME = 1f;

    public Template? woofTemplate;
    public Vector2 spawnPositionVariance;
    public bool isInRunShop;

    private int m_numWoofs;

    public void SpawnWoof()
    {
        if (woofTemplate == null) return;
        var offset = new Vector2(
            GameRandom.Shared.Range(-spawnPositionVariance.X, spawnPositionVariance.X),
            GameRandom.Shared.Range(-spawnPositionVariance.Y, spawnPositionVariance.Y));
        var woof = World.Instantiate(woofTemplate, Transform.Position + offset, 0f, Transform);
        woof.GetComponentInChildren<FeedbackPlayer>()?.PlayFeedbacks();
        StartRoutine(DestroyAfter(woof));
        m_numWoofs++;
        if (m_numWoofs == WOOFS_FOR_THE_ACHIEVEMENT && isInRunShop)
            World.FindFirstObjectOfType<IAchievementRecords>()?.CompleteAchievement(PET_RIDAZ_100);
    }

    private IEnumerator DestroyAfter(GameObject a_woof)
    {
        yield return new WaitForSecondsRealtime(WOOF_LIFETIME);
        Destroy(a_woof);
    }
}
