using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// Takes a won run back to the house: when the run clock declares the win, the object pools are cleared and the
/// scene's transition heads for "HouseInterior".
/// </summary>
public sealed class RunEndReturn : Behaviour
{
    protected override void OnEnable() => Subscribe(TimeKeeper.Instance.onGameWon, OnGameWon);

    private void OnGameWon()
    {
        ObjectPool.InstanceIfPresent?.DestroyAllPools();
        var transition = World.FindFirstObjectOfType<SceneTransitionPlayer>();
        if (transition == null)
        {
            Log.Warning("The run is won but no scene transition player is here to go home", this);
            return;
        }
        transition.StartTransition(Constants.HOUSE_MENU_SCENE_NAME);
    }
}
