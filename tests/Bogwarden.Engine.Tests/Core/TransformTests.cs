/*
 * Compares the world position, rotation and scale a Transform reports with values worked out
 * afresh from the local ones. A single test builds folder, holder, item and sprite as a chain,
 * changes it step by step, and after each step checks three of them against Walk. The steps build
 * on each other, so their order is part of the test.
 */
using System.Numerics;
using Bogwarden.Engine;

namespace Bogwarden.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>World values composed step by step from the locals, the way the chain defines them.</summary>
    private static (Vector2 Position, float Rotation, Vector2 Scale) Walk(Transform t)
    {
        if (t.Parent == null) return (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var (p, r, s) = Walk(t.Parent);
        float rad = r * (MathF.PI / 180f);
        // The parent's scale applies first, then its rotation, then its position. With a parent at
        // (-4, 1) scaled by 2 and unrotated, a local (3, -2) becomes (6, -4) and then (2, -3).
        var v = t.LocalPosition * s;
        var turned = r == 0f ? v : new Vector2(v.X * MathF.Cos(rad) - v.Y * MathF.Sin(rad), v.X * MathF.Sin(rad) + v.Y * MathF.Cos(rad));
        // Rotations add up in degrees and scales multiply per axis.
        return (p + turned, r + t.LocalRotation, s * t.LocalScale);
    }

    [Fact]
    public void WorldValuesFollowEveryChangeUpTheChainWhetherAncestorsAreIdentitiesOrNot()
    {
        var world = new World();
        var folder = new GameObject(world, "folder").Transform;
        var holder = folder.GameObject.AddChild("holder").Transform;
        var item = holder.GameObject.AddChild("item").Transform;
        var sprite = item.GameObject.AddChild("sprite").Transform;
        item.LocalPosition = new Vector2(3f, -2f);
        // The turn, together with the sprite's offset, makes the sprite's world position depend on
        // the item's rotation as well as its place.
        item.LocalRotation = 30f;
        sprite.LocalPosition = new Vector2(0f, 0.5f);
        var elsewhere = new GameObject(world, "elsewhere").Transform;
        elsewhere.LocalPosition = new Vector2(-4f, 1f);
        elsewhere.LocalScale = new Vector2(2f, 2f);

        var steps = new (string Name, Action Do)[]
        {
            ("as built", () => { }),
            ("folder moves", () => folder.LocalPosition = new Vector2(10f, 5f)),
            ("folder back at the origin", () => folder.LocalPosition = Vector2.Zero),
            ("holder turns", () => holder.LocalRotation = 90f),
            ("holder straight, scaled", () => { holder.LocalRotation = 0f; holder.LocalScale = new Vector2(0.5f, 3f); }),
            ("holder back to identity", () => holder.LocalScale = Vector2.One),
            ("item to another parent, world kept", () => item.SetParent(elsewhere)),
            ("item back, world kept", () => item.SetParent(holder)),
            ("item placed in world space", () => item.Position = new Vector2(7f, 7f)),
            ("folder moves again", () => folder.Position = new Vector2(-1f, 2f)),
            ("item detached", () => item.SetParent(null)),
        };
        foreach (var (name, apply) in steps)
        {
            apply();
            // Reading after each step matters: a world value remembered from an earlier step and
            // not refreshed would differ from Walk here.
            foreach (var t in new[] { holder, item, sprite })
            {
                var (p, r, s) = Walk(t);
                Assert.True(Vector2.Distance(p, t.Position) < 1e-4f, $"{name}: {t.Name} at {t.Position}, expected {p}");
                Assert.Equal(r, t.Rotation, 3);
                // Positions get a small tolerance and rotations three decimals, but scale must
                // match exactly.
                Assert.Equal(s, t.LossyScale);
                // The combined getter has to give the same answers as the separate properties.
                t.GetWorldPose(out var pose, out float rotation, out var scale);
                Assert.True(Vector2.Distance(p, pose) < 1e-4f, $"{name}: {t.Name} pose at {pose}, expected {p}");
                Assert.Equal(r, rotation, 3);
                Assert.Equal(s, scale);
            }
        }
    }
}
