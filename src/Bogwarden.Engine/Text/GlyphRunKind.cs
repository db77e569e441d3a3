namespace Bogwarden.Engine.Text;

/// <summary>What a <see cref="GlyphRun"/> draws.</summary>
public enum GlyphRunKind { Text, Sprite }
