using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The gem balance in a hub shop, capped at 999999999 for the layout; redrawn when shown and after each purchase.</summary>
public sealed class HubGemDisplay : LanguageFollower
{
    public const int MAX_SHOWN = 999999999;

    /// <summary>The hub's string table, where the shops' captions live.</summary>
    public const string TABLE = "Hub";

    public UiText? text;

    /// <summary>Put before the number, e.g. "宝石 "; the hub's "gems" text in the selected language where the world has localization.</summary>
    public string prefix = "";

    protected override void Refresh(LocalizationSystem? a_localization)
    {
        if (a_localization != null) prefix = a_localization.GetString(TABLE, "gems");
        Refresh();
    }

    public void Refresh()
    {
        if (text == null) return;
        int gems = World.FindFirstObjectOfType<IGemWallet>()?.Gems ?? 0;
        text.Content = prefix + Invariant.Format(Math.Clamp(gems, 0, MAX_SHOWN));
    }
}
