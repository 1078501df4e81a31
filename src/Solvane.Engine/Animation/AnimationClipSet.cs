/*
 * Indexes clips by their own names, compared ordinally, so "Walk" and "walk" are two clips. The
 * index is filled once in the constructor and only read afterwards.
 */
namespace Solvane.Engine.Animation;

/// <summary>The clips one kind of rig can play, by name.</summary>
public sealed class AnimationClipSet
{
    private readonly Dictionary<string, AnimationClip> _clips;

    public AnimationClipSet(string name, IEnumerable<AnimationClip> clips)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(clips);
        Name = name;
        _clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var clip in clips)
        {
            // TryAdd leaves the first clip in place and returns false on a repeated name, so the
            // duplicate can be reported with the set's name.
            if (!_clips.TryAdd(clip.Name, clip))
                throw new ArgumentException($"Clip set '{name}' has two clips named '{clip.Name}'.", nameof(clips));
        }
    }

    public string Name { get; }

    public IReadOnlyCollection<AnimationClip> Clips => _clips.Values;

    public AnimationClip? Find(string clipName) => _clips.GetValueOrDefault(clipName);

    public bool Contains(string clipName) => _clips.ContainsKey(clipName);
}
