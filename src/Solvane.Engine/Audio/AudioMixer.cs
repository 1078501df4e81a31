namespace Solvane.Engine.Audio;

/// <summary>
/// The mixer: named groups that sources are routed to, and exposed parameters that set a group's volume by name.
/// Raylib has no mixer, so the groups only scale the volume each source hands to the device.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _exposedVolumes = new(StringComparer.Ordinal);

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group whose volume the parameter <paramref name="exposedVolumeParameter"/> sets, when given.</summary>
    public AudioMixerGroup AddGroup(string name, string? exposedVolumeParameter = null)
    {
        var group = new AudioMixerGroup(name);
        _groups.Add(group);
        if (exposedVolumeParameter is not null)
            _exposedVolumes[exposedVolumeParameter] = group;
        return group;
    }

    /// <summary>The groups whose name is <paramref name="name"/> (ignoring case), in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> FindMatchingGroups(string name) =>
        _groups.Where(g => string.Equals(g.Name, name, StringComparison.OrdinalIgnoreCase)).ToList();

    /// <summary>Sets an exposed parameter (decibels); false when the mixer exposes none of that name.</summary>
    public bool SetFloat(string parameter, float value)
    {
        if (!_exposedVolumes.TryGetValue(parameter, out var group))
            return false;
        group.VolumeDecibels = value;
        return true;
    }

    public bool GetFloat(string parameter, out float value)
    {
        var found = _exposedVolumes.TryGetValue(parameter, out var group);
        value = found ? group!.VolumeDecibels : 0f;
        return found;
    }
}
