namespace Bogwarden.Engine.Text;

/// <summary>Horizontal placement of a line inside the layout box.</summary>
public enum TextAlignment { Left, Center, Right }
