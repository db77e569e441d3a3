/*
 * Builds the scene wholly from code, with no saved layout to load. Build sets up the camera, rings
 * a field of 30 by 16 units with four box colliders, then scatters the bodies over it and finally
 * calls BuildOverlay for the caption and button. One vector of half sizes drives walls, start
 * positions and body limits alike, so the playing field is resized in a single place. What happens
 * after the build is left to the components attached here: DemoBody on each body and
 * DemoClickCounter on the canvas.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;
using Bogwarden.Engine.UI;

namespace Tadwick.Bogwarden;

/// <summary>
/// "Demo": a proof of the platform layer in one look: a few hundred drifting bodies whose trigger contacts tint
/// them, walls that hold them in, and a line of Chinese and English text with a button.
/// </summary>
public static class DemoScene
{
    public const string SCENE_NAME = "Demo";
    public const int BODY_COUNT = 300;

    private static readonly string[] s_bodySprites = ["icon_coin", "icon_gem", "icon_heart", "icon_fish", "icon_ore", "icon_seed", "icon_star", "icon_water_drop"];

    public static void Build(GameApp a_app, Scene a_scene)
    {
        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 9f;
        camera.BackgroundColor = new Color(0.16f, 0.22f, 0.18f);

        // Half the field's width and height. Each wall is 1 thick and centred 0.5 outside, so its
        // inner face lies exactly on the edge: the top wall sits at y 8.5 and begins at y 8. The
        // extra 2 in length (32 and 18) closes the corners, where the walls overlap.
        var field = new Vector2(15f, 8f);
        BuildWall("Wall Top", new Vector2(0, field.Y + 0.5f), new Vector2(field.X * 2 + 2, 1));
        BuildWall("Wall Bottom", new Vector2(0, -field.Y - 0.5f), new Vector2(field.X * 2 + 2, 1));
        BuildWall("Wall Left", new Vector2(-field.X - 0.5f, 0), new Vector2(1, field.Y * 2 + 2));
        BuildWall("Wall Right", new Vector2(field.X + 0.5f, 0), new Vector2(1, field.Y * 2 + 2));

        // A fixed seed gives the same layout on every run. The draws are taken in order (x, y,
        // direction, speed), so adding or moving one changes all later bodies.
        var random = new GameRandom(7);
        for (int i = 0; i < BODY_COUNT; i++)
        {
            var body = new GameObject($"Body {i}");
            body.Transform.Position = new Vector2(random.Range(-field.X + 1, field.X - 1), random.Range(-field.Y + 1, field.Y - 1));
            body.Transform.LocalScale = new Vector2(0.6f, 0.6f);
            var renderer = body.AddComponent<SpriteRenderer>();
            // The remainder wraps around the eight sprites, so body 8 shows the coin again.
            renderer.Sprite = a_app.Art.GetSprite(s_bodySprites[i % s_bodySprites.Length]);
            var rigidbody = body.AddComponent<Rigidbody2D>();
            rigidbody.Velocity = random.OnUnitCircle * random.Range(1f, 3f);
            var collider = body.AddComponent<CircleCollider2D>();
            collider.IsTrigger = true;
            collider.Radius = 0.45f;
            var demo = body.AddComponent<DemoBody>();
            // Limits of 14.5 by 7.5, half a unit inside the walls; the start positions, within 14
            // by 7, already lie inside them.
            demo.halfExtents = field - new Vector2(0.5f, 0.5f);
        }
        BuildOverlay(a_app);
    }

    private static void BuildOverlay(GameApp a_app)
    {
        var ui = new UiBuilder(a_app.Art);
        var controls = new PlayerControls();
        ui.EventSystem(new InputActionUiSource(controls.Asset));
        var canvas = ui.Canvas("Demo Canvas");
        var top = new Vector2(0.5f, 0f);
        var localization = a_app.Localization;
        ui.Panel(canvas.RectTransform, "Caption Panel", top, new Vector2(0, 24), new Vector2(1500, 120));
        ui.Label(canvas.RectTransform, "Caption", localization.GetString("Demo", "caption"), 34f, top, new Vector2(0, 24), new Vector2(1440, 120));

        // Measured from the bottom edge, where a negative y goes up: the button at -90 sits above
        // the count at -30.
        var bottom = new Vector2(0.5f, 1f);
        var button = ui.Button(canvas.RectTransform, "Demo Button", localization.GetString("Demo", "button"), bottom, new Vector2(0, -90), new Vector2(360, 96));
        var count = ui.Label(canvas.RectTransform, "Click Count", "", 30f, bottom, new Vector2(0, -30), new Vector2(600, 50));
        var counter = canvas.GameObject.AddComponent<DemoClickCounter>();
        counter.button = button;
        counter.display = count;
        counter.localization = localization;
    }

    private static void BuildWall(string a_name, Vector2 a_center, Vector2 a_size)
    {
        var wall = new GameObject(a_name);
        wall.Transform.Position = a_center;
        wall.AddComponent<BoxCollider2D>().Size = a_size;
    }
}
