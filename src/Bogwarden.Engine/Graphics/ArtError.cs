namespace Bogwarden.Engine.Graphics;

/// <summary>
/// One problem found in an art file. <see cref="Line"/> and <see cref="Column"/> are 1-based; 0 means the
/// problem belongs to the whole file (or the whole line). <see cref="ToString"/> gives "file:line:column: message".
/// </summary>
public readonly record struct ArtError(string File, int Line, int Column, string Message)
{
    public override string ToString() =>
        Line <= 0 ? $"{File}: {Message}" : Column <= 0 ? $"{File}:{Line}: {Message}" : $"{File}:{Line}:{Column}: {Message}";
}
