namespace Bogwarden.Engine.Physics;

/// <summary>Which trigger notification a contact change sends.</summary>
internal enum TriggerPhase { Enter, Stay, Exit }
