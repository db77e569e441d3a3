namespace Bogwarden.Engine.Animation;

/// <summary>One test a transition needs to pass: a parameter, a mode and (for numbers) a threshold.</summary>
public sealed class AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold)
{
    public string Parameter { get; } = parameter;

    public AnimatorConditionMode Mode { get; } = mode;

    public float Threshold { get; } = threshold;

    /// <summary>The parameter's index in the controller, found on first use (-1 until found).</summary>
    internal int ParameterIndex { get; set; } = -1;
}
