/*
 * Checks that a dropdown's option names follow the selected locale through LocalizedOptions, which
 * maps a list of keys in one table to the options by position. The chosen index has to survive the
 * renaming, and a switch made while the dropdown is inactive has to show once it is active again.
 */
using System.Numerics;
using Bogwarden.Engine.Localization;
using Bogwarden.Engine.Storage;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden.Tests;

public class LocalizedOptionsTests
{
    [Fact]
    public void A_language_switch_renames_the_options_and_keeps_the_choice_and_a_hidden_dropdown_catches_up_when_shown()
    {
        var localization = new LocalizationSystem(new InMemoryPreferenceStore());
        localization.LoadLocaleFile("""{ "code": "zh-Hans", "name": "简体中文", "tables": { "T": { "lo": "低", "hi": "高" } } }""", "zh.json");
        localization.LoadLocaleFile("""{ "code": "en", "name": "English", "tables": { "T": { "lo": "Low", "hi": "High" } } }""", "en.json");
        localization.Initialize();
        Dropdown dropdown = null!;
        var world = UiTestWorld.Build(a_root =>
        {
            a_root.World.States.Set(localization);
            dropdown = UiTestWorld.Rect(a_root, "Quality", Vector2.Zero, new Vector2(300, 70)).GameObject.AddComponent<Dropdown>();
            dropdown.AddOptions(["lo", "hi"]);
            var names = dropdown.GameObject.AddComponent<LocalizedOptions>();
            names.table = "T";
            names.keys = ["lo", "hi"];
        });
        Assert.Equal(["低", "高"], dropdown.Options);
        // Picks the second option, so that a rename which rebuilt the list and fell back to index
        // 0 would be noticed.
        dropdown.SetValueWithoutNotify(1);

        localization.SelectedLocale = localization.GetLocale("en");
        Assert.Equal(["Low", "High"], dropdown.Options);
        Assert.Equal(1, dropdown.Value);

        // The locale changes while the object is inactive; the names are compared only after
        // reactivation and one step.
        dropdown.GameObject.SetActive(false);
        localization.SelectedLocale = localization.GetLocale("zh-Hans");
        dropdown.GameObject.SetActive(true);
        world.Host.Step();
        Assert.Equal(["低", "高"], dropdown.Options);
    }
}
