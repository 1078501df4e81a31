namespace Solvane.Engine.Audio;

/// <summary>A channel of the mixer; every source routed to it is attenuated by its volume.</summary>
public sealed class AudioMixerGroup
{
    public const float SilentDecibels = -80f;

    public AudioMixerGroup(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Attenuation in decibels; 0 leaves the sound as it is, -80 and below is silence.</summary>
    public float VolumeDecibels { get; set; }

    /// <summary>The volume as a linear factor in 0..1.</summary>
    public float Gain => VolumeDecibels <= SilentDecibels ? 0f : Math.Clamp(MathF.Pow(10f, VolumeDecibels / 20f), 0f, 1f);
}
