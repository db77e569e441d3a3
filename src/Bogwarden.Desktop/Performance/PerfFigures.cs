namespace Bogwarden.Desktop.Performance;

/// <summary>
/// What the performance overlay shows for the last second: frames a second, the update and draw cost of a frame
/// (mean and worst, in milliseconds), the world's live objects, the fight's enemies, hitboxes and pickups, and the
/// garbage collections of each generation since the process started.
/// </summary>
public readonly record struct PerfFigures(double FramesPerSecond, double UpdateMeanMs, double UpdateWorstMs, double DrawMeanMs, double DrawWorstMs,
    int Objects, int Enemies, int Hitboxes, int Pickups, int Gen0Collections, int Gen1Collections, int Gen2Collections);
