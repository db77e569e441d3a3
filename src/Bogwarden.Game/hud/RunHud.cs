using Bogwarden.Engine;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>Shows the run clock's timer and day label; the clock arm turns through <see cref="TimeKeeper.clockArmPivot"/>.</summary>
public sealed class RunHud : Behaviour
{
    public UiText? timerDisplay;
    public UiText? dayDisplay;

    protected override void LateUpdate()
    {
        var clock = TimeKeeper.Instance;
        // The clock hands out the same string until its text changes, so this copies a reference, not text.
        if (timerDisplay != null) timerDisplay.Content = clock.TimerText;
        if (dayDisplay != null) dayDisplay.Content = clock.DayLabel;
    }
}
