using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>Steps the real full-screen look through none, day, golden hour and night, one weight at a time.</summary>
public sealed class GalleryLookCycler : Behaviour
{
    public static readonly string[] LOOKS = ["day", "golden", "night"];

    public ScreenLooks? looks;

    private int m_index = -1;

    /// <summary>The look in full weight, or null while none is.</summary>
    public string? CurrentLook => m_index >= 0 ? LOOKS[m_index] : null;

    public void Cycle()
    {
        m_index = m_index + 1 >= LOOKS.Length ? -1 : m_index + 1;
        if (looks == null) return;
        for (int i = 0; i < LOOKS.Length; i++) looks.SetWeight(LOOKS[i], i == m_index ? 1f : 0f);
    }
}
