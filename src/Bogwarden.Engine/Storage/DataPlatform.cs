namespace Bogwarden.Engine.Storage;

/// <summary>The platform families whose data folder conventions <see cref="DataDirectory"/> knows.</summary>
internal enum DataPlatform { Unix, Windows, MacOS }
