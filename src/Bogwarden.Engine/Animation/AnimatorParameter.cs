namespace Bogwarden.Engine.Animation;

/// <summary>A controller parameter: its name, type and the value each animator starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultFloat = 0f, int DefaultInt = 0, bool DefaultBool = false);
