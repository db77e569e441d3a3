using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// The next search phase of each kind of action state in one world: every new pet takes its state class's
/// current value and moves it on (0 … 9, then round again), so pets of one kind search on different frames.
/// A scene load starts them again at 0.
/// </summary>
public sealed class PetSearchPhases : ISceneLoadReset
{
    private readonly Dictionary<Type, int> m_next = new();

    /// <summary>The phase for a new <paramref name="a_stateClass"/>; advances that class's counter.</summary>
    public int Take(Type a_stateClass)
    {
        int phase = m_next.GetValueOrDefault(a_stateClass);
        m_next[a_stateClass] = phase >= PlayerPetActionState.MAX_FRAME_CHECK_FREQUENCY - 1 ? 0 : phase + 1;
        return phase;
    }

    public void ResetOnSceneLoad() => m_next.Clear();
}
