namespace Bogwarden.Engine.Input;

/// <summary>Which part of a two-dimensional control a <see cref="VectorSlotControl"/> reads.</summary>
internal enum VectorSlot { X, Y, Up, Down, Left, Right }
