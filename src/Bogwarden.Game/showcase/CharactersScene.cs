using System.Globalization;
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// "Characters": every playable character side by side on the grass, walking on the spot, each with its name
/// underneath and the icon and name of the weapon it starts its runs with.
/// </summary>
public static class CharactersScene
{
    public const string SCENE_NAME = "Characters";
    public const int COLUMNS = 8;

    private const float ORTHOGRAPHIC_SIZE = 9f;
    private const float COLUMN_WIDTH = 4f;
    private const float ROW_HEIGHT = 5.4f;
    private const float FIRST_ROW_FEET_Y = 4.4f;
    private const float BODY_SCALE = 2.5f;
    private const float NAME_OFFSET_Y = -0.55f;
    private const float NAME_FONT_SIZE = 0.42f;
    // A long name shrinks to stay inside its column instead of running into the neighbour's.
    private const float NAME_MAX_WIDTH = 3.7f;
    private const float WEAPON_OFFSET_Y = -1.45f;
    private const float WEAPON_ICON_OFFSET_X = -1.15f;
    // The weapon's name starts just right of its icon; world text is placed by its centre.
    private const float WEAPON_NAME_START_X = -0.5f;
    private const float WEAPON_NAME_FONT_SIZE = 0.36f;
    // Bodies start this far apart in their walk cycle, so neighbours never step together.
    private const float CYCLE_STAGGER_SECONDS = 0.37f;

    private static readonly Color s_nameColor = new(1f, 0.97f, 0.86f);
    private static readonly Color s_weaponColor = new(0.98f, 0.86f, 0.5f);

    public static void Build(GameApp a_app)
    {
        var camera = SceneSpine.Camera(new Color(0.16f, 0.22f, 0.16f), Vector2.Zero);
        camera.OrthographicSize = ORTHOGRAPHIC_SIZE;
        ShowcaseStage.Ground(a_app, "Characters Ground", 300);
        BuildTitle(a_app);

        var characters = a_app.Content.Characters.Characters;
        var root = new GameObject("Characters").Transform;
        for (int i = 0; i < characters.Count; i++)
        {
            int column = i % COLUMNS;
            int row = i / COLUMNS;
            var feet = new Vector2((column - (COLUMNS - 1) * 0.5f) * COLUMN_WIDTH, FIRST_ROW_FEET_Y - row * ROW_HEIGHT);
            BuildCharacter(a_app, characters[i], root, feet, i * CYCLE_STAGGER_SECONDS);
        }
    }

    private static void BuildTitle(GameApp a_app)
    {
        var ui = new UiBuilder(a_app.Art);
        var canvas = ui.Canvas("Characters Canvas");
        var top = new Vector2(0.5f, 0f);
        ui.Panel(canvas.RectTransform, "Title Panel", top, new Vector2(0, 12), new Vector2(1400, 84));
        string title = string.Format(CultureInfo.InvariantCulture, a_app.Localization.GetString(ShowcaseStage.TABLE, "charactersTitle"), a_app.Content.Characters.Characters.Count);
        ui.Label(canvas.RectTransform, "Title", title, 44f, top, new Vector2(0, 16), new Vector2(1360, 76));
    }

    private static void BuildCharacter(GameApp a_app, CharacterProps a_character, Transform a_parent, Vector2 a_feet, float a_cycleOffset)
    {
        string name = CharacterProps.GetCharacterName(a_character.character);
        var slot = a_parent.GameObject.AddChild(name);
        slot.Transform.Position = a_feet;

        var body = slot.AddChild("Body");
        body.Transform.LocalScale = new Vector2(BODY_SCALE);
        var shadow = body.AddChild("Shadow").AddComponent<SpriteRenderer>();
        shadow.Sprite = a_app.Art.GetSprite(CharacterTemplateBuilder.SHADOW_SPRITE);
        shadow.SortingOrder = -1;
        var sprite = body.AddChild("Sprite").AddComponent<SpriteRenderer>();
        // The body's look comes from the character's own player template, so the show always matches the game.
        var look = a_character.characterTemplate.Prototype.GetComponentInChildren<Animator>(includeInactive: true);
        sprite.Sprite = look?.GetComponent<SpriteRenderer>()?.Sprite;
        var animator = sprite.GameObject.AddComponent<Animator>();
        animator.Controller = look?.Controller;
        var walk = slot.AddComponent<WalkInPlace>();
        walk.animator = animator;
        walk.spriteRenderer = sprite;
        walk.startOffset = a_cycleOffset;

        var label = slot.AddChild("Name");
        label.Transform.LocalPosition = new Vector2(0f, NAME_OFFSET_Y);
        var text = label.AddComponent<WorldText>();
        text.Content = name;
        text.Color = s_nameColor;
        text.WorldFontSize = MathF.Min(NAME_FONT_SIZE, NAME_FONT_SIZE * NAME_MAX_WIDTH / WidthOf(name, NAME_FONT_SIZE, text.Bold));

        BuildStartWeapon(a_app, a_character, slot);
    }

    private static void BuildStartWeapon(GameApp a_app, CharacterProps a_character, GameObject a_slot)
    {
        if (!Enum.TryParse<WeaponType>(a_character.startWeapon, ignoreCase: false, out var type) || a_app.Content.Weapons.GetData(type) is not { } data)
        {
            Log.Warning($"{a_character} starts with '{a_character.startWeapon}', which is no weapon of the catalogue; the show leaves it out");
            return;
        }
        var icon = a_slot.AddChild("Start Weapon");
        icon.Transform.LocalPosition = new Vector2(WEAPON_ICON_OFFSET_X, WEAPON_OFFSET_Y);
        icon.AddComponent<SpriteRenderer>().Sprite = data.Icon;

        var label = a_slot.AddChild("Start Weapon Name");
        var text = label.AddComponent<WorldText>();
        text.Content = ShowcaseStage.WeaponName(a_app.Localization, type);
        text.Color = s_weaponColor;
        text.WorldFontSize = WEAPON_NAME_FONT_SIZE;
        label.Transform.LocalPosition = new Vector2(WEAPON_NAME_START_X + WidthOf(text.Content, WEAPON_NAME_FONT_SIZE, text.Bold) * 0.5f, WEAPON_OFFSET_Y);
    }

    /// <summary>The width of <paramref name="a_text"/> at <paramref name="a_size"/> world units, measured as world text draws it.</summary>
    private static float WidthOf(string a_text, float a_size, bool a_bold)
    {
        var metrics = Canvas.DefaultFontMetrics;
        float width = 0f;
        foreach (char c in a_text) width += metrics.GetAdvance(c, a_size, a_bold);
        return MathF.Max(width, 0.001f);
    }
}
