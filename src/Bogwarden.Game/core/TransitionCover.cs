using Bogwarden.Engine;
using UiImage = Bogwarden.Engine.UI.Image;

namespace Tadwick.Bogwarden;

/// <summary>
/// Draws the scene transition: a full-screen black image whose opacity follows the transition player's cover.
/// While the screen is clear the image is switched off, so it neither draws nor swallows clicks.
/// </summary>
public sealed class TransitionCover : Behaviour
{
    public SceneTransitionPlayer? transitionPlayer;
    public UiImage? image;

    protected override void Start() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (!transitionPlayer.IsAlive() || !image.IsAlive()) return;
        float cover = transitionPlayer!.Cover;
        image!.Color = Color.Black.WithAlpha(cover);
        image.Enabled = cover > 0f;
    }
}
