using System.Collections;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Fades a whole panel in or out on real time: every image and text below it (inactive ones too) goes between
/// nothing and the alpha it was built with, and its buttons stop answering while a fade-out runs. A fade lasts
/// 1 / <see cref="fadeSpeed"/> seconds; a panel that faded out ends up deactivated.
/// </summary>
public sealed class FadeChildUI : Behaviour
{
    /// <summary>Fade progress per second of real time.</summary>
    public float fadeSpeed = 4f;

    private readonly List<Button> m_buttons = new();
    private readonly List<UiImage> m_images = new();
    private readonly List<UiText> m_texts = new();
    private readonly List<float> m_imageAlphas = new();
    private readonly List<float> m_textAlphas = new();
    private bool m_didInit;
    private Routine? m_fadeInRoutine;
    private Routine? m_fadeOutRoutine;
    // How much of the panel shows, 0…1, so a fade that cuts into another carries on from what is on screen.
    private float m_shown = 1f;

    public bool IsFadingIn => m_fadeInRoutine is { IsFinished: false };

    public bool IsFadingOut => m_fadeOutRoutine is { IsFinished: false };

    /// <summary>Gathers the panel's buttons, images and texts and their alphas; runs once.</summary>
    public void Init()
    {
        if (m_didInit) return;
        m_didInit = true;
        GetComponentsInChildren(m_buttons, includeInactive: true);
        GetComponentsInChildren(m_images, includeInactive: true);
        GetComponentsInChildren(m_texts, includeInactive: true);
        for (int i = 0; i < m_images.Count; i++) m_imageAlphas.Add(m_images[i].Color.A);
        for (int i = 0; i < m_texts.Count; i++) m_textAlphas.Add(m_texts[i].Color.A);
    }

    public void FadeIn()
    {
        Init();
        if (IsFadingIn) return;
        bool cutIn = IsFadingOut;
        StopFade(ref m_fadeOutRoutine);
        GameObject.SetActive(true);
        m_fadeInRoutine = StartRoutine(Fade(true, cutIn ? m_shown : 0f));
    }

    public void FadeOut()
    {
        Init();
        if (IsFadingOut) return;
        bool cutIn = IsFadingIn;
        StopFade(ref m_fadeInRoutine);
        GameObject.SetActive(true);
        m_fadeOutRoutine = StartRoutine(Fade(false, cutIn ? 1f - m_shown : 0f));
    }

    private IEnumerator Fade(bool a_in, float a_progress)
    {
        if (!a_in) SetButtonsInteractable(false);
        float p = a_progress;
        Apply(a_in ? p : 1f - p);
        while (p < 1f)
        {
            yield return null;
            p += fadeSpeed * World.Time.UnscaledDeltaTime;
            Apply(a_in ? Math.Min(p, 1f) : 1f - Math.Min(p, 1f));
        }
        SetButtonsInteractable(true);
        yield return null;
        if (a_in) m_fadeInRoutine = null;
        else
        {
            m_fadeOutRoutine = null;
            GameObject.SetActive(false);
        }
    }

    private void Apply(float a_shown)
    {
        m_shown = a_shown;
        for (int i = 0; i < m_images.Count; i++)
            if (m_images[i].IsAlive()) m_images[i].Color = m_images[i].Color.WithAlpha(m_imageAlphas[i] * a_shown);
        for (int i = 0; i < m_texts.Count; i++)
            if (m_texts[i].IsAlive()) m_texts[i].Color = m_texts[i].Color.WithAlpha(m_textAlphas[i] * a_shown);
    }

    private void SetButtonsInteractable(bool a_interactable)
    {
        for (int i = 0; i < m_buttons.Count; i++)
            if (m_buttons[i].IsAlive()) m_buttons[i].Interactable = a_interactable;
    }

    private void StopFade(ref Routine? a_routine)
    {
        StopRoutine(a_routine);
        a_routine = null;
    }
}
