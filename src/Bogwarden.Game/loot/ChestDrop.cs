using System.Collections;
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// The boss reward. In its first frame it spills its loot (gems and twelve coin piles, more each day); when the
/// player reaches it, the game pauses and its screen opens; a few presses on the lock open it, the screen fades
/// out in real time, and play resumes. A closed chest goes back to its pool for the next boss.
/// </summary>
public sealed class ChestDrop : Behaviour
{
    public const int COIN_PILES = 12;

    private const float COIN_SCATTER_RADIUS = 0.8f;
    private const float CLOSE_DELAY_SECONDS = 0.15f;

    public float pickupRange = 1f;

    /// <summary>The chest's screen, shown over the paused game.</summary>
    public GameObject? canvasRoot;

    public int numberOfClicksToOpen = 3;

    /// <summary>Plays when the lock gives; its end fades the screen out.</summary>
    public FeedbackPlayer? chestOpenFeedbacks;

    public int baseRunCurrencyAmount = 500;
    public int runCurrencyIncreasePerDay = 50;
    public int baseMetaCurrencyAmount = 120;
    public int metaCurrencyIncreasePerDay = 10;

    /// <summary>Alpha lost per second of real time while the screen fades.</summary>
    public float fadeOutSpeed = 2f;

    public CanvasGroup? canvasGroup;

    /// <summary>Raised with the click count after each press on the lock (the screen shows the lock giving).</summary>
    public GameEvent<int> onLockShaken { get; } = new();

    private PoolableObject? m_poolable;
    private PlayerComponents? m_playerData;
    private float m_sqrPickupRange;
    private int m_currentClicks;
    private bool m_collected;
    private bool m_dropLoot;
    private bool m_isClosing;

    public int CurrentClicks => m_currentClicks;

    public bool IsCollected => m_collected;

    protected override void Awake()
    {
        m_poolable = GetComponent<PoolableObject>();
        m_sqrPickupRange = pickupRange * pickupRange;
        if (chestOpenFeedbacks != null) chestOpenFeedbacks.onComplete.AddListener(FadeCanvasGroupAndClose);
        if (canvasRoot != null) canvasRoot.SetActive(false);
    }

    protected override void OnEnable() => m_dropLoot = true;

    protected override void Update()
    {
        if (m_dropLoot)
        {
            m_dropLoot = false;
            DropLoot();
        }
        if (m_collected) return;
        if (!m_playerData.IsAlive()) m_playerData = PlayerComponents.InstanceIfPresent;
        if (m_playerData == null) return;
        if (Vector2.DistanceSquared(m_playerData.PlayerPosition2D, Transform.Position) <= m_sqrPickupRange) OnCollected();
    }

    /// <summary>Spills the day's gems and coins around the chest: the coins in twelve equal piles of floor(total ÷ 12).</summary>
    public void DropLoot()
    {
        int day = TimeKeeper.InstanceIfPresent?.CurrentDay ?? 1;
        var position = Transform.Position;
        MetaCurrencyEmitter.Instance.EmitLoot(position, baseMetaCurrencyAmount + metaCurrencyIncreasePerDay * (day - 1), false);
        int totalCoins = baseRunCurrencyAmount + runCurrencyIncreasePerDay * (day - 1);
        int perPile = (int)MathF.Floor(totalCoins / (float)COIN_PILES);
        var coins = RunCurrencyEmitter.Instance;
        for (int i = 0; i < COIN_PILES; i++)
            coins.EmitLoot(position + GameRandom.Shared.InsideUnitCircle * COIN_SCATTER_RADIUS, perPile, false);
    }

    /// <summary>The player reached the chest: pause and open its screen.</summary>
    public void OnCollected()
    {
        m_collected = true;
        GameStateManager.Instance.PauseGame();
        if (canvasGroup == null && canvasRoot != null) canvasGroup = canvasRoot.GetComponent<CanvasGroup>();
        if (canvasGroup != null) canvasGroup.Alpha = 1f;
        if (canvasRoot != null) canvasRoot.SetActive(true);
        else CloseChest();
    }

    /// <summary>One press on the lock; the press that reaches <see cref="numberOfClicksToOpen"/> opens the chest.</summary>
    public void ShakeLock()
    {
        if (!m_collected || m_isClosing) return;
        m_currentClicks++;
        onLockShaken.Invoke(m_currentClicks);
        if (m_currentClicks != numberOfClicksToOpen) return;
        if (chestOpenFeedbacks == null)
        {
            FadeCanvasGroupAndClose();
            return;
        }
        chestOpenFeedbacks.Initialize();
        chestOpenFeedbacks.PlayFeedbacks();
    }

    /// <summary>Fades the screen out in real time (the game is paused), waits a moment, then closes. Only once per opening.</summary>
    public void FadeCanvasGroupAndClose()
    {
        if (!m_collected || m_isClosing) return;
        m_isClosing = true;
        StartRoutine(FadeRoutine());
    }

    /// <summary>Hides the screen, resumes play and puts the chest away.</summary>
    public void CloseChest()
    {
        if (canvasRoot != null) canvasRoot.SetActive(false);
        m_currentClicks = 0;
        m_collected = false;
        m_isClosing = false;
        GameStateManager.Instance.PlayGame();
        if (m_poolable != null) m_poolable.ReturnToPool();
        else GameObject.SetActive(false);
    }

    private IEnumerator FadeRoutine()
    {
        if (canvasGroup != null)
        {
            while (canvasGroup.Alpha > 0f)
            {
                canvasGroup.Alpha -= fadeOutSpeed * World.Time.UnscaledDeltaTime;
                yield return null;
            }
        }
        yield return new WaitForSecondsRealtime(CLOSE_DELAY_SECONDS);
        CloseChest();
    }
}
