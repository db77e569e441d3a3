using Bogwarden.Engine;
using Bogwarden.Engine.Localization;

namespace Tadwick.Bogwarden;

/// <summary>
/// Base of the components that show something in the selected language: <see cref="Refresh"/> runs when the
/// component is activated and again whenever the language changes, so a switch shows at once on every screen.
/// </summary>
public abstract class LanguageFollower : Behaviour
{
    protected override void OnEnable()
    {
        var localization = World.States.Find<LocalizationSystem>();
        if (localization != null) Subscribe<Action<Locale>>(localization.OnSelectedLocaleChanged, _ => Refresh(localization));
        Refresh(localization);
    }

    /// <summary>Shows the component's text in the language in force; <paramref name="a_localization"/> is null in a world without one.</summary>
    protected abstract void Refresh(LocalizationSystem? a_localization);
}
