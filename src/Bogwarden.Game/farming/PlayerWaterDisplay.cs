/*
 * Pushes a watering count into a HUD text and plays feedbacks as it changes. Init stores the
 * text's normal colour and scale, which UpdateDisplay puts back whenever the count is not zero;
 * the caller supplies both numbers.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>The watering charges on the HUD: "3 / 5", turning bold and red when the can is empty.</summary>
public sealed class PlayerWaterDisplay : Behaviour
{
    public UiText? amountDisplay;
    public UiImage? iconImage;
    public Color emptyTextColor = new(1f, 0f, 0f, 1f);
    public FeedbackPlayer? amountChangedFeedbacks;
    public FeedbackPlayer? emptyFeedbacks;

    private Color m_initialAmountColor = Color.White;
    private Vector2 m_initialAmountScale = Vector2.One;
    /// <summary>
    /// Starts at 0, so a first count of 0 passes as unchanged and skips the change feedbacks.
    /// </summary>
    private int m_currentAmountInternal;

    /// <summary>
    /// Call before the first UpdateDisplay: after an empty count it would store emptyTextColor as
    /// the normal colour.
    /// </summary>
    public void Init()
    {
        if (amountDisplay == null) return;
        m_initialAmountColor = amountDisplay.Color;
        m_initialAmountScale = amountDisplay.Transform.LocalScale;
    }

    public void UpdateDisplay(int a_currentAmount, int a_maxAmount)
    {
        if (amountDisplay != null)
        {
            if (a_currentAmount != 0)
            {
                // Stopped before the scale and colour are restored, so the restored look is
                // written last.
                emptyFeedbacks?.StopFeedbacks();
                amountDisplay.Transform.LocalScale = m_initialAmountScale;
                amountDisplay.Color = m_initialAmountColor;
                amountDisplay.Content = Invariant.Format(a_currentAmount) + " / " + Invariant.Format(a_maxAmount);
            }
            else
            {
                emptyFeedbacks?.PlayFeedbacks();
                amountDisplay.Color = emptyTextColor;
                amountDisplay.Content = "<b>0 / " + Invariant.Format(a_maxAmount) + "</b>";
            }
        }
        // The first count arrives while the run is still waking, before the HUD's juice can play; it needs none.
        if (a_currentAmount != m_currentAmountInternal && amountChangedFeedbacks is { IsActiveAndEnabled: true }) amountChangedFeedbacks.PlayFeedbacks();
        // Stored after the comparison, which needs the previous count: 3 to 2 plays the feedbacks,
        // while 2 again with a new maximum only rewrites the text.
        m_currentAmountInternal = a_currentAmount;
    }
}
