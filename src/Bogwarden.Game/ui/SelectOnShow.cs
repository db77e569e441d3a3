using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// Takes the UI selection when its menu opens, so keys and gamepads have somewhere to start, and takes it back
/// whenever the selection has been empty for a tenth of a second of real time (a click on empty space, a
/// selected control that went away). A button only takes it while interactable.
/// </summary>
public sealed class SelectOnShow : Behaviour
{
    private const float EMPTY_SELECTION_GRACE = 0.1f;

    private float m_emptyFor;

    protected override void OnEnable()
    {
        m_emptyFor = 0f;
        StartRoutine(SelectNextFrame());
    }

    protected override void Update()
    {
        var eventSystem = World.FindFirstObjectOfType<EventSystem>();
        if (eventSystem == null) return;
        var selected = eventSystem.CurrentSelected;
        if (selected != null && selected.ActiveInHierarchy)
        {
            m_emptyFor = 0f;
            return;
        }
        m_emptyFor += World.Time.UnscaledDeltaTime;
        if (m_emptyFor < EMPTY_SELECTION_GRACE) return;
        m_emptyFor = 0f;
        SelectSelf(eventSystem);
    }

    private IEnumerator SelectNextFrame()
    {
        yield return null;
        var eventSystem = World.FindFirstObjectOfType<EventSystem>();
        if (eventSystem != null) SelectSelf(eventSystem);
    }

    private void SelectSelf(EventSystem a_eventSystem)
    {
        if (GetComponent<Button>() is { } button && !button.IsInteractable()) return;
        a_eventSystem.SetSelectedGameObject(GameObject);
    }
}
