namespace Solvane.Engine.Animation;

/// <summary>A named motion of a rig: one track per animated bone over <see cref="Length"/> seconds.</summary>
public sealed class AnimationClip
{
    private readonly Dictionary<string, AnimationTrack> _tracks;

    public AnimationClip(string name, float length, bool loop, IEnumerable<AnimationTrack> tracks)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(tracks);
        if (!(length > 0f) || !float.IsFinite(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
        _tracks = new Dictionary<string, AnimationTrack>(StringComparer.Ordinal);
        foreach (var track in tracks)
        {
            if (!_tracks.TryAdd(track.Bone, track))
                throw new ArgumentException($"Clip '{name}' has two tracks for bone '{track.Bone}'.", nameof(tracks));
        }
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyCollection<AnimationTrack> Tracks => _tracks.Values;

    public AnimationTrack? FindTrack(string bone) => _tracks.GetValueOrDefault(bone);

    /// <summary>The clip of a rig seen in a mirror, under another name: what a view from behind plays.</summary>
    public AnimationClip Mirrored(string name) => new(name, Length, Loop, _tracks.Values.Select(t => t.Mirrored()));
}
