using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>One world's root that survives scene loads, once a <see cref="DontDestroyInstance"/> claimed it.</summary>
public sealed class SurvivingRoot
{
    public GameObject? instance;
}
