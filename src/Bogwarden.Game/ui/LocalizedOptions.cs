using Bogwarden.Engine.Localization;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// Keeps a drop-down's options in the selected language: option i shows the string <see cref="keys"/>[i] of
/// <see cref="table"/>; the chosen index stays.
/// </summary>
public sealed class LocalizedOptions : LanguageFollower
{
    public string table = "";
    public string[] keys = [];

    private Dropdown? m_dropdown;

    protected override void Refresh(LocalizationSystem? a_localization)
    {
        m_dropdown ??= GetComponent<Dropdown>();
        if (m_dropdown == null || a_localization == null) return;
        int value = m_dropdown.Value;
        m_dropdown.ClearOptions();
        m_dropdown.AddOptions(keys.Select(a_key => a_localization.GetString(table, a_key)));
        m_dropdown.SetValueWithoutNotify(value);
        m_dropdown.RefreshShownValue();
    }
}
