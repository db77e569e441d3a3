using Bogwarden.Engine;
using Tadwick.Bogwarden;

/// <summary>The publisher's home screen: its start button opens the scene after the saved level, named by its number.</summary>
public sealed class homeSrc : Behaviour
{
    public void 开始游戏()
    {
        int next = ESHelper.Store.GetInt(SaveKeys.PUBLISHER_LEVEL) + 1;
        PublisherScenes.LoadByName(Invariant.Format(next));
    }
}
