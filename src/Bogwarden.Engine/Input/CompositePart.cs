namespace Bogwarden.Engine.Input;

/// <summary>The part a composite's part binding feeds, from its name.</summary>
internal enum CompositePart { Up, Down, Left, Right, Negative, Positive }
