using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps a drop-down's options in the selected language: option i shows the string <see cref="keys"/>[i] of
/// <see cref="table"/> when activated and again whenever the language changes; the chosen index stays.
/// </summary>
public sealed class LocalizedOptions : Behaviour
{
    public string table = "";
    public string[] keys = [];

    private Dropdown? m_dropdown;

    protected override void OnEnable()
    {
        m_dropdown ??= GetComponent<Dropdown>();
        var localization = World.States.Find<LocalizationSystem>();
        if (localization == null) return;
        Subscribe<Action<Locale>>(localization.OnSelectedLocaleChanged, _ => Refresh(localization));
        Refresh(localization);
    }

    private void Refresh(LocalizationSystem a_localization)
    {
        if (m_dropdown == null) return;
        int value = m_dropdown.Value;
        m_dropdown.ClearOptions();
        m_dropdown.AddOptions(keys.Select(a_key => a_localization.GetString(table, a_key)));
        m_dropdown.SetValueWithoutNotify(value);
        m_dropdown.RefreshShownValue();
    }
}
