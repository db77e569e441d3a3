namespace Bogwarden.Engine.Input;

/// <summary>Which part of a two-dimensional control a <see cref="VectorPartControl"/> reads.</summary>
internal enum VectorPart { X, Y, Up, Down, Left, Right }
