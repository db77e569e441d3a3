using Bogwarden.Engine.Localization;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>Keeps its text on the name of <see cref="mapType"/> in the selected language (<see cref="MapNames"/>).</summary>
public sealed class MapNameText : LanguageFollower
{
    public MapType mapType;

    private UiText? m_text;

    protected override void Refresh(LocalizationSystem? a_localization)
    {
        m_text ??= GetComponent<UiText>();
        if (m_text != null) m_text.Content = MapNames.Get(World, mapType);
    }
}
