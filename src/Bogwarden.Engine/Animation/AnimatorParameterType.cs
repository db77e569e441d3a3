namespace Bogwarden.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,
    /// <summary>A bool that a transition using it clears when taken.</summary>
    Trigger,
    Float,
    Int,
}
