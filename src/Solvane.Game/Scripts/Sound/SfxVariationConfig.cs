namespace Solvane.Sound;

/// <summary>One way an effect can sound: its clips (asset paths of WAV files), how one is picked, and its volume.</summary>
public sealed class SfxVariationConfig
{
    public string Name = "";
    public SfxPlaybackMode Mode = SfxPlaybackMode.Single;
    public float Volume = 1f;
    public List<string> Clips = [];
}
