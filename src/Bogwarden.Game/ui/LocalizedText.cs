using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps its text in the selected language: it shows the string <see cref="key"/> of <see cref="table"/> when
/// activated and again whenever the language changes, so a language switch shows at once on every screen.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public string table = "";
    public string key = "";

    private UiText? m_text;

    protected override void OnEnable()
    {
        m_text ??= GetComponent<UiText>();
        var localization = World.States.Find<LocalizationSystem>();
        if (localization == null) return;
        Subscribe<Action<Locale>>(localization.OnSelectedLocaleChanged, _ => Refresh(localization));
        Refresh(localization);
    }

    private void Refresh(LocalizationSystem a_localization)
    {
        if (m_text != null) m_text.Content = a_localization.GetString(table, key);
    }
}
