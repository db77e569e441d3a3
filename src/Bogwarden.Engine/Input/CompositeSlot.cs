namespace Bogwarden.Engine.Input;

/// <summary>The part a composite's part binding feeds, from its name.</summary>
internal enum CompositeSlot { Up, Down, Left, Right, Negative, Positive }
