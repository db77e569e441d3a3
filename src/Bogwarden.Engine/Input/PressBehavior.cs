namespace Bogwarden.Engine.Input;

/// <summary>The "behavior" parameter of a press interaction, by its number in asset files.</summary>
internal enum PressBehavior
{
    /// <summary>0: started and performed on press, canceled on release.</summary>
    PressOnly,

    /// <summary>1: started on press, performed then canceled on release.</summary>
    ReleaseOnly,

    /// <summary>2: started and performed on press, performed again then canceled on release.</summary>
    PressAndRelease,
}
