using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The gem balance in a hub shop, capped at 999999999 for the layout; redrawn when shown and after each purchase.</summary>
public sealed class HubGemDisplay : Behaviour
{
    public const int MAX_SHOWN = 999999999;

    public UiText? text;

    /// <summary>Put before the number, e.g. "宝石 ".</summary>
    public string prefix = "";

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (text == null) return;
        int gems = World.FindFirstObjectOfType<IGemWallet>()?.Gems ?? 0;
        text.Content = prefix + Invariant.Format(Math.Clamp(gems, 0, MAX_SHOWN));
    }
}
