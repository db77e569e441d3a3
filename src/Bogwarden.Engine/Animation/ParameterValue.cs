namespace Bogwarden.Engine.Animation;

/// <summary>One animator's value of one controller parameter (the field that matters follows the parameter's type).</summary>
internal struct ParameterValue
{
    public bool Bool;
    public float Float;
    public int Int;

    public static ParameterValue From(AnimatorParameter parameter) =>
        new() { Bool = parameter.DefaultBool, Float = parameter.DefaultFloat, Int = parameter.DefaultInt };
}
