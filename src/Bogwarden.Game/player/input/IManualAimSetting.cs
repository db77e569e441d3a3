namespace Tadwick.Bogwarden;

/// <summary>The part of the settings menu that <see cref="SetAimingStyle"/> drives.</summary>
public interface IManualAimSetting
{
    /// <summary>Loads and applies the settings once; later calls do nothing.</summary>
    void Init();

    /// <summary>Stores the manual-aim flag, moves its toggle to match and saves it.</summary>
    void SetManualAim(bool a_on);
}
