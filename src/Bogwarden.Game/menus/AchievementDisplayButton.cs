using Bogwarden.Engine;
using Bogwarden.Engine.Graphics;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// One achievement in a list: its icon (its own once complete, the lock before), a frame that tells complete
/// from not, and, when the button has one, its text. Hovering or selecting it tells <see cref="onHover"/>; the
/// button goes with its object once deactivated, so a list is rebuilt fresh each time.
/// </summary>
public sealed class AchievementDisplayButton : Behaviour
{
    public ArtLibrary? art;
    public Button? button;
    public UiImage? iconImage;
    public UiImage? buttonImage;
    public Sprite? buttonCompleteUISprite;
    public Sprite? buttonIncompleteUISprite;
    public UiText? achievementText;

    private AchievementInstance? m_linked;

    public GameEvent<AchievementInstance> onHover { get; } = new();

    public AchievementInstance? LinkedCheevo => m_linked;

    protected override void Awake()
    {
        button?.onSelect.AddListener(OnHovered);
        button?.onPointerEnter.AddListener(OnHovered);
    }

    protected override void OnDisable() => Destroy(GameObject);

    public void LinkAchievement(AchievementInstance a_instance)
    {
        m_linked = a_instance;
        if (iconImage != null && art != null) iconImage.Sprite = art.GetSprite(AchievementTexts.IconOf(a_instance));
        if (buttonImage != null) buttonImage.Sprite = a_instance.isComplete ? buttonCompleteUISprite : buttonIncompleteUISprite;
        if (achievementText != null) achievementText.Content = AchievementTexts.Describe(a_instance);
    }

    public void OnHovered()
    {
        if (m_linked != null) onHover.Invoke(m_linked);
    }
}
