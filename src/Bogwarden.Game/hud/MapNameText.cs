using Bogwarden.Engine;
using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>Keeps its text on the name of <see cref="mapType"/> in the selected language, following a language switch.</summary>
public sealed class MapNameText : Behaviour
{
    public MapType mapType;

    private UiText? m_text;

    protected override void OnEnable()
    {
        m_text ??= GetComponent<UiText>();
        var localization = World.States.Find<LocalizationSystem>();
        if (localization != null) Subscribe<Action<Locale>>(localization.OnSelectedLocaleChanged, _ => Refresh());
        Refresh();
    }

    private void Refresh()
    {
        if (m_text != null) m_text.Content = MapNames.Get(World, mapType);
    }
}
