using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Puts its object back to <see cref="resetScale"/> every time it is shown, so an animation cut off by hiding never shows up half-way.</summary>
public sealed class ResetScaleOnShow : Behaviour
{
    public Vector2 resetScale = Vector2.One;

    protected override void OnEnable() => Transform.LocalScale = resetScale;
}
