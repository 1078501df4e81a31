namespace Solvane.Sound;

/// <summary>An effect id with its variations; only the active one plays.</summary>
public sealed class SfxSoundConfig
{
    public SfxId Id;
    public int ActiveVariation;

    /// <summary>Seconds between two plays of this id; a request sooner is dropped.</summary>
    public float MinInterval = 0.05f;

    public List<SfxVariationConfig> Variations = [];
}
