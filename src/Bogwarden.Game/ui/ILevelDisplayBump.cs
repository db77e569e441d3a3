using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// A level counter that swells along with the experience bar's bump; the level display implements it. While it
/// runs its own level-up pop the bar leaves its scale alone.
/// </summary>
public interface ILevelDisplayBump
{
    /// <summary>True while the display's own pop animation runs.</summary>
    bool IsScaleChanging { get; }

    Transform Transform { get; }
}
