namespace Tadwick.Bogwarden;

/// <summary>How a <see cref="ProgressBar"/> shows a layer's value on its transform or image.</summary>
public enum FillModes
{
    /// <summary>The layer's scale on the bar's axis.</summary>
    LocalScale = 0,

    /// <summary>The layer image's fill amount.</summary>
    FillAmount = 1,

    /// <summary>The layer's width: value × its width at set-up.</summary>
    Width = 2,

    /// <summary>The layer's height: value × its height at set-up.</summary>
    Height = 3,

    /// <summary>The layer's maximum anchor on the bar's axis.</summary>
    Anchor = 4,
}
