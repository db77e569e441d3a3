namespace Bogwarden.Engine.Rendering;

/// <summary>Something that adds draw commands when the host draws a frame (renderers, canvases).</summary>
public interface IDrawSource
{
    /// <summary>Appends this frame's commands. Called once per drawn frame, after the world's step.</summary>
    void Emit(DrawList list);
}
