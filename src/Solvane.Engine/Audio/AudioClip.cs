namespace Solvane.Engine.Audio;

/// <summary>A loaded sound: its asset path, its length and format. The backend keeps the samples behind <see cref="Handle"/>.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, WavInfo info, int handle)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Info = info;
        Handle = handle;
    }

    /// <summary>The asset path it was loaded from.</summary>
    public string Name { get; }

    public WavInfo Info { get; }

    /// <summary>Seconds.</summary>
    public float Length => Info.Length;

    /// <summary>The backend's own number for the samples; 0 when no device holds them.</summary>
    public int Handle { get; }

    public override string ToString() => Name;
}
