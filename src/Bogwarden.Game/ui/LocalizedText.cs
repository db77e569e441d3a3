using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps its text in the selected language: the string <see cref="key"/> of <see cref="table"/>. A label whose
/// Chinese is the game's own (built in code or read from content) names it in <see cref="chinese"/>: that text
/// shows while Chinese is in force and wherever the language has none (<see cref="GameTexts"/>).
/// </summary>
public sealed class LocalizedText : LanguageFollower
{
    public string table = "";
    public string key = "";
    public string chinese = "";

    private UiText? m_text;

    protected override void Refresh(LocalizationSystem? a_localization)
    {
        m_text ??= GetComponent<UiText>();
        if (m_text == null) return;
        if (chinese.Length > 0) m_text.Content = GameTexts.Get(World, table, key, chinese);
        else if (a_localization != null) m_text.Content = a_localization.GetString(table, key);
    }
}
