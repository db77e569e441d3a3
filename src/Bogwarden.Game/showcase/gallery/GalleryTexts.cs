using System.Globalization;
using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>Every text of the gallery with where it comes from, so switching the language rewrites them all at once.</summary>
public sealed class GalleryTexts : Behaviour
{
    public const string TABLE = "Gallery";
    public const string CHINESE = LocalizationSystem.SimplifiedChinese;
    public const string ENGLISH = "en";

    public LocalizationSystem? localization;

    private readonly List<(UiText text, Func<string> content)> m_bindings = new();

    /// <summary>The gallery text of <paramref name="a_key"/> in the selected language.</summary>
    public string Get(string a_key) => localization?.GetString(TABLE, a_key) ?? a_key;

    /// <summary>The gallery text of <paramref name="a_key"/> with <paramref name="a_argument"/> put in its {0}.</summary>
    public string Format(string a_key, object a_argument) => string.Format(CultureInfo.InvariantCulture, Get(a_key), a_argument);

    /// <summary>The text of <paramref name="a_key"/> in one language, whatever language is selected.</summary>
    public string GetIn(string a_localeCode, string a_key) =>
        localization != null && localization.TryGetTable(TABLE, out var table) && table.TryGetString(a_localeCode, a_key, out var text) ? text : a_key;

    /// <summary>Shows <paramref name="a_content"/>'s answer in <paramref name="a_text"/> now and after every language change.</summary>
    public void Bind(UiText a_text, Func<string> a_content)
    {
        m_bindings.Add((a_text, a_content));
        a_text.Content = a_content();
    }

    public void Bind(UiText a_text, string a_key) => Bind(a_text, () => Get(a_key));

    /// <summary>Switches between Chinese and English.</summary>
    public void ToggleLanguage()
    {
        if (localization == null) return;
        bool chinese = localization.SelectedLocale?.HasCode(CHINESE) ?? true;
        localization.SelectedLocale = localization.GetLocale(chinese ? ENGLISH : CHINESE);
    }

    public void Refresh()
    {
        for (int i = 0; i < m_bindings.Count; i++)
            if (m_bindings[i].text.IsAlive()) m_bindings[i].text.Content = m_bindings[i].content();
    }

    protected override void OnEnable()
    {
        if (localization != null) Subscribe<Action<Locale>>(localization.OnSelectedLocaleChanged, _ => Refresh());
        Refresh();
    }
}
