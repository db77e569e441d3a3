/*
 * Checks what happens when the player's body touches trigger colliders: water that changes its
 * look, and, in the devouring form, an enemy and a door. The triggers are created in the callback
 * of PlayerScene.Create so that they are there from the first frame. A test then sets
 * Body.Position and steps once, and that frame's physics finds the overlap and raises the enter
 * and exit events.
 */
using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Feedback;
using Bogwarden.Engine.Physics;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden.Tests;

public class PlayerTriggerTests
{
    /// <summary>
    /// Far enough from the origin, where the player starts, that the 4 by 4 pond, reaching from x =
    /// 8 to 12, does not touch it until a test moves the body.
    /// </summary>
    private static readonly Vector2 s_pond = new(10f, 0f);

    [Fact]
    public void Water_sinks_the_player_and_a_change_during_a_hit_flash_waits_for_the_flash_to_end()
    {
        // Assigned inside the callback, which has run by the time Create returns, so the
        // null-forgiving uses below hold.
        PlayerSwimmingTrigger? water = null;
        var scene = PlayerScene.Create(a_scene =>
        {
            var pond = new GameObject("Pond");
            pond.Transform.Position = s_pond;
            var box = pond.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
            box.Size = new Vector2(4f, 4f);
            water = pond.AddComponent<PlayerSwimmingTrigger>();
        });
        var events = new List<string>();
        water!.onTriggered.AddListener(() => events.Add("in"));
        water.onTriggerExited.AddListener(() => events.Add("out"));
        var flash = scene.Sprite.GameObject.AddComponent<FeedbackPlayer>();
        // Lasts 0.1 s, two frames, so it is still running when the player leaves the water one
        // frame after Play.
        flash.Add(new FlashFeedback { Target = scene.Sprite, Duration = 0.1f });

        scene.Body.Position = s_pond;
        scene.Host.Step();
        Assert.Equal(MaterialKind.Water, scene.Sprite.Material);
        Assert.False(scene.Shadow.Enabled);

        flash.Play();
        scene.Body.Position = Vector2.Zero;
        scene.Host.Step();
        // The exit is reported straight away, but the sprite still has the flash's material.
        // Restoring it now would clash with the flash, which is using the same sprite.
        Assert.Equal(new[] { "in", "out" }, events);
        Assert.Equal(MaterialKind.FlatColor, scene.Sprite.Material);

        // Four frames, 0.2 s, take the flash past its end, after which the postponed change is
        // applied and the shadow returns.
        scene.Host.Step(4);
        Assert.Equal(MaterialKind.Default, scene.Sprite.Material);
        Assert.True(scene.Shadow.Enabled);

        // Turned off for good: the player walks through the water unchanged.
        water.DisableWaterShader();
        scene.Body.Position = s_pond;
        scene.Host.Step();
        Assert.Equal(MaterialKind.Default, scene.Sprite.Material);
        // Still the two events from before, so entering the disabled water raises nothing either.
        Assert.Equal(2, events.Count);
    }

    [Fact]
    public void The_devouring_form_swallows_what_it_touches_and_pulls_pickups_from_far_away()
    {
        Health? enemy = null;
        PlayerEntryTrigger? door = null;
        var scene = PlayerScene.Create(a_scene =>
        {
            var enemyObject = new GameObject("Enemy");
            // The enemy and the door share one spot, so a single move makes the player touch both
            // in the same frame.
            enemyObject.Transform.Position = new Vector2(-10f, 0f);
            enemyObject.AddComponent<CircleCollider2D>().IsTrigger = true;
            enemy = enemyObject.AddComponent<Health>();
            var doorObject = new GameObject("Door");
            doorObject.Transform.Position = new Vector2(-10f, 0f);
            doorObject.AddComponent<CircleCollider2D>().IsTrigger = true;
            door = doorObject.AddComponent<PlayerEntryTrigger>();
        });
        int doorEntries = 0;
        door!.onTriggered.AddListener(() => doorEntries++);
        var wumbo = scene.Directory.Wumbo!;

        // The scale is set before GoWumbo, and the pickup increase of 8 checked below is the value
        // for a player at scale 2.
        scene.Directory.Transform.LocalScale = new Vector2(2f);
        wumbo.GoWumbo();
        scene.Host.Step();
        Assert.True(wumbo.IsWumbo);
        Assert.Equal(8f, scene.Directory.FlatPickupRadiusIncrease);

        scene.Body.Position = new Vector2(-10f, 0f);
        scene.Host.Step();
        Assert.False(enemy!.IsAlive);
        // Swallowing the enemy does not use up the contact: the door at the same place still sees
        // the player enter, and only once.
        Assert.Equal(1, doorEntries);
    }
}
