using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.Animation;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>What the fishing and mining animations share: turning towards the player and starting over.</summary>
public static class WorkAnimations
{
    /// <summary>When the sprite's mirroring differs from <paramref name="a_flip"/>, sets it and negates the local horizontal position.</summary>
    public static void SetFlipX(SpriteRenderer? a_sprite, Transform a_transform, bool a_flip)
    {
        if (a_sprite == null || a_sprite.FlipX == a_flip) return;
        a_sprite.FlipX = a_flip;
        var local = a_transform.LocalPosition;
        a_transform.LocalPosition = new Vector2(-local.X, local.Y);
    }

    /// <summary>Shows the animator's object and plays its first state from the start.</summary>
    public static void ShowAndRestart(Animator? a_animator)
    {
        if (a_animator == null) return;
        a_animator.GameObject.SetActive(true);
        if (a_animator.Controller?.DefaultState is { } state) a_animator.Play(state.Name);
    }

    /// <summary>Hides the animator's object.</summary>
    public static void Hide(Animator? a_animator) => a_animator?.GameObject.SetActive(false);
}
