using System.Numerics;
using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>Shows the player's current picture in a UI image (a screen that stands in for the player), facing the same way.</summary>
public sealed class CopyPlayerSprite : Behaviour
{
    public UiImage? spriteImage;

    protected override void OnEnable()
    {
        var playerSprite = PlayerComponents.InstanceIfPresent?.PlayerSprite;
        if (playerSprite == null || !spriteImage.IsAlive()) return;
        spriteImage!.Sprite = playerSprite.Sprite;
        var scale = spriteImage.Transform.LocalScale;
        float x = MathF.Abs(scale.X) * (playerSprite.FlipX ? -1f : 1f);
        spriteImage.Transform.LocalScale = new Vector2(x, scale.Y);
    }

    /// <summary>Hides the player's own sprite while this stands in for it.</summary>
    public void DisablePlayerSprite()
    {
        var playerSprite = PlayerComponents.InstanceIfPresent?.PlayerSprite;
        if (playerSprite.IsAlive()) playerSprite!.Enabled = false;
    }
}
