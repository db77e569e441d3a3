/*
 * Starts GameApp directly, without SpineApp, to run each registered scene and to try the demo
 * scene's bodies and button. Each test works in its own temporary data folder, which the finally
 * block deletes even when an assertion fails.
 */
using Bogwarden.Engine;

namespace Tadwick.Bogwarden.Tests;

public class SceneCatalogueTests
{
    [Fact]
    public void EverySceneBuildsAndRunsWithoutErrors()
    {
        var dataDir = Directory.CreateTempSubdirectory("bogwarden-scenes").FullName;
        try
        {
            using var log = Log.Capture();
            var app = GameApp.TryCreate(new GameAppOptions { dataDirectory = dataDir, seed = 1 }, out var errors);
            Assert.Empty(errors);
            Assert.NotNull(app);
            // The names are copied to a list first, so the loop does not depend on the registry
            // while scenes load. All of them run in one app, so trouble left by one scene can show
            // in the next.
            foreach (var name in app!.World.Scenes.RegisteredNames.ToList())
            {
                Assert.True(app.World.Scenes.Load(name));
                // Thirty frames are half a second of game time for each scene.
                for (int i = 0; i < 30; i++) app.Step(1f / 60f);
            }
            Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        }
        finally { Directory.Delete(dataDir, true); }
    }

    [Fact]
    public void DemoBodiesTintWhileTouching()
    {
        var dataDir = Directory.CreateTempSubdirectory("bogwarden-demo").FullName;
        try
        {
            var app = GameApp.TryCreate(new GameAppOptions { dataDirectory = dataDir, startScene = DemoScene.SCENE_NAME, seed = 1 }, out _)!;
            // One second gives the bodies time to come into contact; with none touching, the tint
            // check below would pass on an empty list, hence the NotEmpty.
            for (int i = 0; i < 60; i++) app.Step(1f / 60f);
            var bodies = new List<DemoBody>();
            app.World.FindObjectsOfType(bodies);
            Assert.Equal(DemoScene.BODY_COUNT, bodies.Count);
            var touching = bodies.Where(b => b.ContactCount > 0).ToList();
            Assert.NotEmpty(touching);
            Assert.All(touching, b => Assert.Equal(b.touchColor, b.GetComponent<global::Bogwarden.Engine.Rendering.SpriteRenderer>()!.Color));

            // A mouse click on the button (bottom centre of the 1920×1080 screen) counts once.
            var input = new global::Bogwarden.Engine.Input.SimulatedInput(app.World.Input);
            // Y counts down from the top of the screen, so the button is at 1080 - 90 - 48 = 942.
            input.MoveMouse(new System.Numerics.Vector2(960, 1080 - 90 - 48));
            // Move, press and release each get a frame of their own, so the interface sees them as
            // separate changes in that order.
            app.Step(1f / 60f);
            input.Press(global::Bogwarden.Engine.Input.MouseButton.Left);
            app.Step(1f / 60f);
            input.Release(global::Bogwarden.Engine.Input.MouseButton.Left);
            app.Step(1f / 60f);
            var counter = app.World.FindFirstObjectOfType<DemoClickCounter>()!;
            Assert.Equal(1, counter.Clicks);
        }
        finally { Directory.Delete(dataDir, true); }
    }
}
