using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps a label built with its Chinese text in the selected language: <see cref="key"/> of <see cref="table"/>
/// (<see cref="GameTexts"/>), the Chinese text where Chinese is in force or the language has none.
/// </summary>
public sealed class TranslatedText : LanguageFollower
{
    public string table = "";
    public string key = "";
    public string chinese = "";

    private UiText? m_text;

    protected override void Refresh(LocalizationSystem? a_localization)
    {
        m_text ??= GetComponent<UiText>();
        if (m_text != null) m_text.Content = GameTexts.Get(World, table, key, chinese);
    }
}
