using System.Numerics;
using Bogwarden.Engine.Graphics;

namespace Tadwick.Bogwarden;

/// <summary>A piece of a built room's furniture: its picture, where its feet stand, and whether the walker bumps into it.</summary>
public sealed class HouseRoomFurniture
{
    public Sprite? sprite;
    public Vector2 position;
    public bool solid;
}
