using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The list of achievements earned this run on the death and win screens; it is empty where nothing records them.</summary>
public sealed class PostGameAchievementsDisplay : Behaviour
{
    public const string HEADING = "本局获得的成就";

    public UiText? list;

    /// <summary>Writes the run's new achievements, one a line under a heading; nothing when there are none.</summary>
    public void TryShow()
    {
        if (list == null) return;
        var earned = World.FindFirstObjectOfType<IRunNewAchievements>()?.NewThisRun;
        list.Content = earned is { Count: > 0 } ? HEADING + "\n" + string.Join("\n", earned) : "";
    }
}
