/*
 * Builds a small widget tree once, then polls the player and copies what it finds into the
 * widgets. The static Create makes the canvas, adds this component to it and hands over the
 * widgets through the public fields; from then on LateUpdate does the work. The m_shown fields
 * hold the numbers last written, and each readout is compared with its own before any text is
 * formatted. Without a player carrying both health and coins, nothing is touched and the last
 * readings stay up.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Text;
using Bogwarden.Engine.UI;
using UiImage = Bogwarden.Engine.UI.Image;
using UiText = Bogwarden.Engine.UI.Text;

namespace Tadwick.Bogwarden;

/// <summary>
/// The run's corner readout: a health bar with its numbers, the shield charges (only while there are any) and
/// the coins. It follows whichever player the scene has and rewrites a text only when its number changes.
/// Add it to a scene with <c>PlayerHud.Create(app.Art);</c>.
/// </summary>
public sealed class PlayerHud : Behaviour
{
    public const string HEART_ICON = "icon_heart";
    public const string SHIELD_ICON = "icon_shield";
    public const string COIN_ICON = "icon_coin";
    public const string BAR_FRAME_SPRITE = "bar_frame";
    public const string BAR_FILL_SPRITE = "bar_fill";

    private static readonly Color s_healthColor = new(0.86f, 0.2f, 0.22f);
    private static readonly Vector2 s_topLeft = Vector2.Zero;

    public UiImage? healthFill;
    public UiText? healthText;
    public GameObject? shieldGroup;
    public UiText? shieldText;
    public UiText? coinText;

    private PlayerComponents? m_player;
    /// <summary>
    /// Starting at −1 makes even a reading of 0 count as a change, so the first update writes the
    /// texts and hides the shield group of a player without charges.
    /// </summary>
    private int m_shownHealth = -1;
    private int m_shownMaxHealth = -1;
    private int m_shownShield = -1;
    private int m_shownCoins = -1;

    /// <summary>Builds the HUD on its own canvas in the scene being built (or the live scene) and returns it.</summary>
    public static PlayerHud Create(ArtLibrary a_art, int a_sortOrder = 10)
    {
        var ui = new UiBuilder(a_art);
        var canvas = ui.Canvas("Player HUD", a_sortOrder);
        var root = canvas.RectTransform;
        var hud = canvas.GameObject.AddComponent<PlayerHud>();

        // The three rows start 72 units apart (y 24, 96 and 168): a 64-unit icon and a gap of 8.
        Icon(a_art, root, "Heart", HEART_ICON, new Vector2(24f, 24f));
        var frame = Image(a_art, root, "Health Frame", BAR_FRAME_SPRITE, new Vector2(96f, 28f), new Vector2(360f, 56f), ImageType.Sliced);
        // Inset by 8 on every side of the 360 by 56 frame: 8 + 344 + 8 = 360 and 8 + 40 + 8 = 56.
        // Resize both together.
        hud.healthFill = Image(a_art, frame.RectTransform, "Health Fill", BAR_FILL_SPRITE, new Vector2(8f, 8f), new Vector2(344f, 40f), ImageType.Filled);
        hud.healthFill.Color = s_healthColor;
        hud.healthText = ui.Label(frame.RectTransform, "Health Text", "", 32f, s_topLeft, Vector2.Zero, new Vector2(360f, 56f));

        // Icon, plate and text are children of this one object, so switching it off hides the
        // whole row; their positions are relative to it.
        var shield = UiBuilder.Place(root.AddChild("Shield"), s_topLeft, new Vector2(24f, 96f), new Vector2(200f, 64f));
        hud.shieldGroup = shield.GameObject;
        Icon(a_art, shield, "Shield Icon", SHIELD_ICON, Vector2.Zero);
        Image(a_art, shield, "Shield Plate", BAR_FRAME_SPRITE, new Vector2(60f, 4f), new Vector2(140f, 56f), ImageType.Sliced);
        hud.shieldText = ui.Label(shield, "Shield Text", "", 36f, s_topLeft, new Vector2(82f, 0f), new Vector2(118f, 64f), TextAlignment.Left);

        // The readouts sit on plates: bare white digits vanish on the winter snow.
        Icon(a_art, root, "Coin", COIN_ICON, new Vector2(24f, 168f));
        Image(a_art, root, "Coin Plate", BAR_FRAME_SPRITE, new Vector2(84f, 172f), new Vector2(240f, 56f), ImageType.Sliced);
        // Starts 22 units inside the plate (84 + 22 = 106) and ends on its right edge (106 + 218 =
        // 84 + 240), as the shield text does on its own plate.
        hud.coinText = ui.Label(root, "Coin Text", "", 36f, s_topLeft, new Vector2(106f, 168f), new Vector2(218f, 64f), TextAlignment.Left);
        return hud;
    }

    protected override void LateUpdate()
    {
        // The player is looked up again only once the cached one is missing or destroyed.
        if (!m_player.IsAlive()) m_player = PlayerComponents.InstanceIfPresent;
        var health = m_player?.PlayerHealth;
        var coins = m_player?.PlayerRunCurrency;
        if (health == null || coins == null) return;

        float max = health.MaxHealth;
        float current = health.CurrentHealth;
        // Set on every update, outside the check below, because the bar can move while the rounded
        // number stands still: 41.2 and 41.6 both read 42. A maximum of 0 gives an empty bar
        // instead of a division by zero.
        if (healthFill.IsAlive()) healthFill!.FillAmount = max > 0f ? current / max : 0f;
        // Health is shown rounded up, so a player on a sliver still reads 1 rather than 0.
        int shownHealth = MathUtil.CeilToInt(current);
        int shownMax = MathUtil.CeilToInt(max);
        if (shownHealth != m_shownHealth || shownMax != m_shownMaxHealth)
        {
            m_shownHealth = shownHealth;
            m_shownMaxHealth = shownMax;
            SetText(healthText, Invariant.Format(shownHealth) + "/" + Invariant.Format(shownMax));
        }
        if (health.ShieldHealth != m_shownShield)
        {
            m_shownShield = health.ShieldHealth;
            if (shieldGroup.IsAlive()) shieldGroup!.SetActive(m_shownShield > 0);
            SetText(shieldText, Invariant.Format(m_shownShield));
        }
        if (coins.Amount != m_shownCoins)
        {
            m_shownCoins = coins.Amount;
            SetText(coinText, Invariant.Format(m_shownCoins));
        }
    }

    private static void SetText(UiText? a_text, string a_content)
    {
        if (a_text.IsAlive()) a_text!.Content = a_content;
    }

    private static void Icon(ArtLibrary a_art, RectTransform a_parent, string a_name, string a_sprite, Vector2 a_position) =>
        Image(a_art, a_parent, a_name, a_sprite, a_position, new Vector2(64f, 64f), ImageType.Simple);

    private static UiImage Image(ArtLibrary a_art, RectTransform a_parent, string a_name, string a_sprite, Vector2 a_position, Vector2 a_size, ImageType a_type)
    {
        var rect = UiBuilder.Place(a_parent.AddChild(a_name), s_topLeft, a_position, a_size);
        var image = rect.GameObject.AddComponent<UiImage>();
        image.Sprite = a_art.GetSprite(a_sprite);
        image.Type = a_type;
        image.PixelScale = 4f;
        // Nothing here is meant to be clicked, so the images stay out of pointer hit tests.
        image.RaycastTarget = false;
        return image;
    }
}
