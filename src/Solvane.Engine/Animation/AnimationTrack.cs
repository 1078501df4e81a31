namespace Solvane.Engine.Animation;

/// <summary>
/// The keyframes of one bone in one clip, in time order. Between two keys the pose eases in and out (a smooth step),
/// so every key is a resting point of the motion; a looping clip eases from its last key back to its first.
/// </summary>
public sealed class AnimationTrack
{
    private readonly AnimationKeyframe[] _keys;

    public AnimationTrack(string bone, IEnumerable<AnimationKeyframe> keys)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(bone);
        ArgumentNullException.ThrowIfNull(keys);
        Bone = bone;
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0)
            throw new ArgumentException($"The track of bone '{bone}' has no keyframes.", nameof(keys));
    }

    public string Bone { get; }

    public IReadOnlyList<AnimationKeyframe> Keys => _keys;

    /// <summary>The pose at <paramref name="time"/> seconds of a clip of <paramref name="length"/> seconds.</summary>
    public AnimationKeyframe Sample(float time, float length, bool loop)
    {
        var first = _keys[0];
        var last = _keys[^1];
        if (_keys.Length == 1)
            return first with { Time = time };

        if (time <= first.Time)
        {
            // Before the first key a loop is still on its way from the last key of the previous turn.
            return loop ? Blend(last, first, last.Time - length, first.Time, time) : first with { Time = time };
        }

        if (time >= last.Time)
            return loop ? Blend(last, first, last.Time, first.Time + length, time) : last with { Time = time };

        var next = 1;
        while (_keys[next].Time < time)
            next++;
        return Blend(_keys[next - 1], _keys[next], _keys[next - 1].Time, _keys[next].Time, time);
    }

    public AnimationTrack Mirrored() => new(Bone, _keys.Select(k => k.Mirrored()));

    private static AnimationKeyframe Blend(in AnimationKeyframe a, in AnimationKeyframe b, float from, float to, float time)
    {
        var span = to - from;
        var t = span <= 0f ? 1f : Math.Clamp((time - from) / span, 0f, 1f);
        t = t * t * (3f - 2f * t);
        return new AnimationKeyframe(
            time,
            a.Position + (b.Position - a.Position) * t,
            a.Rotation + (b.Rotation - a.Rotation) * t,
            a.Scale + (b.Scale - a.Scale) * t);
    }
}
