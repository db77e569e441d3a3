/*
 * Fills the drop-down from the localization system and passes the player's choice back to it.
 * Awake finds the drop-down on the same object, Start looks up the system and starts
 * PrepareLocales, and a changed value runs SetLocale, which leaves the switch to the ChangeLocale
 * routine. Drop-down indices are indices into Locales, so both must keep the same order.
 */
using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The language drop-down: once the localization system offers a language it lists them all by name, in the
/// system's order, with the one in force selected. Choosing one switches at once; the system remembers it.
/// </summary>
public sealed class LocaleSelector : Behaviour
{
    private Dropdown? m_dropdown;
    private Routine? m_changeLocaleRoutine;
    private LocalizationSystem? m_localization;

    protected override void Awake()
    {
        m_dropdown = GetComponent<Dropdown>();
        m_dropdown?.onValueChanged.AddListener(SetLocale);
    }

    protected override void Start()
    {
        m_localization = World.States.Find<LocalizationSystem>();
        if (m_localization == null || m_dropdown == null)
        {
            Log.Warning("The language selector has no localization system or drop-down; the language cannot be changed here", this);
            return;
        }
        StartRoutine(PrepareLocales());
    }

    public IEnumerator PrepareLocales()
    {
        // The list may still be empty at Start, so filling waits for the first language.
        yield return new WaitUntil(() => m_localization!.Locales.Count > 0);
        m_dropdown!.ClearOptions();
        m_dropdown.AddOptions(m_localization!.Locales.Select(a_locale => a_locale.DisplayName));
        int selected = m_localization.SelectedLocale is { } locale ? IndexOf(locale) : 0;
        // With no language in force the index is 0, and one missing from the list gives -1, which
        // is raised to 0. Setting it without notifying keeps the fill from counting as a choice.
        m_dropdown.SetValueWithoutNotify(Math.Max(0, selected));
        m_dropdown.RefreshShownValue();
    }

    public void SetLocale(int a_index)
    {
        // A choice made while an earlier change is still waiting is ignored.
        if (m_localization == null || m_changeLocaleRoutine is { IsFinished: false }) return;
        m_changeLocaleRoutine = StartRoutine(ChangeLocale(a_index));
    }

    private IEnumerator ChangeLocale(int a_index)
    {
        yield return new WaitUntil(() => m_localization!.IsInitialized);
        // The cast turns a negative index into a huge one, so one comparison rejects both ends.
        if ((uint)a_index < (uint)m_localization!.Locales.Count) m_localization.SelectedLocale = m_localization.Locales[a_index];
    }

    private int IndexOf(Locale a_locale)
    {
        var locales = m_localization!.Locales;
        for (int i = 0; i < locales.Count; i++)
            if (locales[i].HasCode(a_locale.Code)) return i;
        return -1;
    }
}
