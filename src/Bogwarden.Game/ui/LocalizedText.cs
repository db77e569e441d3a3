using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>Keeps its text in the selected language: the string <see cref="key"/> of <see cref="table"/>.</summary>
public sealed class LocalizedText : LanguageFollower
{
    public string table = "";
    public string key = "";

    private UiText? m_text;

    protected override void Refresh(LocalizationSystem? a_localization)
    {
        m_text ??= GetComponent<UiText>();
        if (m_text != null && a_localization != null) m_text.Content = a_localization.GetString(table, key);
    }
}
