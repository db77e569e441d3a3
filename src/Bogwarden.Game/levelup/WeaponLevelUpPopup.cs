using System.Collections;
using System.Text;
using System.Text.RegularExpressions;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// Offers a levelled weapon its two stat bundles. Opening pauses the game; the first choice locks both buttons,
/// goes to the weapon's own modifiers, and the popup fades out in real time and resumes play. Level-ups that arrive
/// while it is open (two weapons levelling in one frame) wait their turn and open one after another.
/// </summary>
public sealed partial class WeaponLevelUpPopup : Singleton<WeaponLevelUpPopup>, IWeaponLevelUpPopup
{
    public const string LEVEL_PREFIX = "LV ";
    public const string MAX_SUFFIX = " (MAX)";

    private const float CLOSE_DELAY = 0.15f;

    public GameObject? rootObject;
    public UiText? weaponNameDisplay;
    public UiText? weaponLevelDisplay;
    public UiImage? weaponImageDisplay;
    public UiText? option1Display;
    public UiText? option2Display;
    public Button? option1Button;
    public Button? option2Button;

    /// <summary>Opacity lost per second of real time while fading out.</summary>
    public float canvasGroupFadeSpeed = 2f;

    private readonly Queue<(PlayerWeapon Weapon, WeaponLevelRewardsPair Pair)> m_pending = new();
    private readonly StringBuilder m_lines = new();
    private PlayerWeapon? m_weapon;
    private WeaponLevelRewardsPair? m_rewardPair;
    private CanvasGroup? m_canvasGroup;
    private bool m_isShown;
    private bool m_choiceMade;

    /// <summary>True from opening until the fade has closed it.</summary>
    public bool IsShown => m_isShown;

    /// <summary>Level-ups waiting for the popup to close.</summary>
    public int PendingCount => m_pending.Count;

    public PlayerWeapon? Weapon => m_weapon;

    /// <summary>The bundles on offer while shown.</summary>
    public WeaponLevelRewardsPair? RewardPair => m_rewardPair;

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplicate) return;
        option1Button?.onClick.AddListener(SelectOptionOne);
        option2Button?.onClick.AddListener(SelectOptionTwo);
        rootObject?.SetActive(false);
    }

    /// <summary>Opens the popup for <paramref name="a_weapon"/>, or queues it while another level-up is shown.</summary>
    public void ShowPopup(PlayerWeapon a_weapon, WeaponLevelRewardsPair a_rewardsPair)
    {
        if (m_isShown)
        {
            m_pending.Enqueue((a_weapon, a_rewardsPair));
            return;
        }
        m_isShown = true;
        m_choiceMade = false;
        GameStateManager.Instance.PauseGame();
        m_weapon = a_weapon;
        m_rewardPair = a_rewardsPair;
        if (weaponNameDisplay != null) weaponNameDisplay.Content = SpacedTypeName(a_weapon.WeaponType);
        if (weaponLevelDisplay != null) weaponLevelDisplay.Content = LevelText(a_weapon.CurrentLevel, a_weapon.IsMaxLevel);
        if (weaponImageDisplay != null) weaponImageDisplay.Sprite = a_weapon.WeaponSprite;
        PopulateOption(a_rewardsPair.option1, option1Display);
        PopulateOption(a_rewardsPair.option2, option2Display);
        // The last fade left the popup see-through.
        CanvasGroup.Alpha = 1f;
        SetButtonsInteractable(true);
        rootObject?.SetActive(true);
        option1Button?.Select();
    }

    public void SelectOptionOne() => Choose(m_rewardPair?.option1);

    public void SelectOptionTwo() => Choose(m_rewardPair?.option2);

    /// <summary>One line per stat change of <paramref name="a_option"/>, as the plain stat change writes it.</summary>
    public void PopulateOption(WeaponLevelReward a_option, UiText? a_statsDisplay)
    {
        if (a_statsDisplay == null) return;
        var add = CustomStatChangeManager.Instance.GetStatChanger(StatChangeType.Add);
        m_lines.Clear();
        foreach (var change in a_option.statChanges)
            m_lines.Append(add?.GetStatChangeLine(change.value, change.statType, StatType.None)).Append('\n');
        a_statsDisplay.Content = m_lines.ToString();
    }

    public void SetButtonsInteractable(bool a_interactable)
    {
        if (option1Button != null) option1Button.Interactable = a_interactable;
        if (option2Button != null) option2Button.Interactable = a_interactable;
    }

    public void FadeCanvasGroupAndClose() => StartRoutine(FadeAndClose());

    /// <summary>Hides the popup, resumes play and opens the next waiting level-up, if any.</summary>
    public void ClosePopup()
    {
        rootObject?.SetActive(false);
        m_isShown = false;
        m_weapon = null;
        m_rewardPair = null;
        GameStateManager.Instance.PlayGame();
        if (m_pending.Count == 0) return;
        var (weapon, pair) = m_pending.Dequeue();
        ShowPopup(weapon, pair);
    }

    /// <summary>The type's name with a space before each capital that follows a small letter: "BouncyBall" reads "Bouncy Ball".</summary>
    public static string SpacedTypeName(WeaponType a_type) => CamelBoundary().Replace(a_type.ToString(), "$1 $2");

    /// <summary>"LV n", with " (MAX)" at the last level.</summary>
    public static string LevelText(int a_level, bool a_isMaxLevel) => LEVEL_PREFIX + Invariant.Format(a_level) + (a_isMaxLevel ? MAX_SUFFIX : "");

    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex CamelBoundary();

    private CanvasGroup CanvasGroup => m_canvasGroup ??= (rootObject ?? GameObject).GetComponent<CanvasGroup>() ?? (rootObject ?? GameObject).AddComponent<CanvasGroup>();

    // Only the first choice of a level-up counts; the buttons lock at once so the fade cannot take a second.
    private void Choose(WeaponLevelReward? a_option)
    {
        if (!m_isShown || m_choiceMade || a_option == null || m_weapon == null) return;
        m_choiceMade = true;
        SetButtonsInteractable(false);
        m_weapon.ApplyLevelUpReward(a_option);
        FadeCanvasGroupAndClose();
    }

    private IEnumerator FadeAndClose()
    {
        var group = CanvasGroup;
        while (group.Alpha > 0f)
        {
            group.Alpha = MathF.Max(0f, group.Alpha - canvasGroupFadeSpeed * World.Time.UnscaledDeltaTime);
            yield return null;
        }
        yield return new WaitForSecondsRealtime(CLOSE_DELAY);
        ClosePopup();
    }
}
