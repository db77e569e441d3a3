using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>
/// One of the shop's five information boxes, for offers of kind <typeparamref name="TOption"/>. Hovering an offer
/// shows its box; selecting one also remembers the offer and the moment (real time, as the game is paused), so the
/// manager can bring back the box of the latest selection when a hover ends.
/// </summary>
public abstract class ShopInfoBox<TOption> : Behaviour where TOption : Behaviour
{
    private TOption? m_selectedOption;

    /// <summary>Real time of the last selection of an offer of this kind; −∞ until the first.</summary>
    public float LastSelectionTime { get; set; } = float.NegativeInfinity;

    /// <summary>The offer selected last, while the shop stays open.</summary>
    public TOption? SelectedOption => m_selectedOption.IsAlive() ? m_selectedOption : null;

    protected ShopInfoBoxManager? Manager => GetComponentInParent<ShopInfoBoxManager>(includeInactive: true);

    public void OnHover(TOption a_option) => PopulateInfo(a_option);

    public void OnHoverEnd(TOption a_option) => Manager?.OnHoverEnd(GameObject);

    public void OnSelect(TOption a_option)
    {
        LastSelectionTime = (float)World.Time.RealtimeSinceStartup;
        Manager?.OnSelection(GameObject);
        m_selectedOption = a_option;
        PopulateInfo(a_option);
    }

    /// <summary>Shows the remembered offer again; nothing when there is none (or it no longer holds anything).</summary>
    public void TrySelectPrevious()
    {
        var option = SelectedOption;
        if (option == null || !CanShow(option)) return;
        PopulateInfo(option);
    }

    public void ResetSelected() => m_selectedOption = null;

    /// <summary>Shows this box alone and fills it from <paramref name="a_option"/>.</summary>
    public void PopulateInfo(TOption a_option)
    {
        GameObject.SetActive(true);
        Manager?.OnInfoDisplayed(GameObject);
        Fill(a_option);
    }

    protected abstract void Fill(TOption a_option);

    protected virtual bool CanShow(TOption a_option) => true;
}
