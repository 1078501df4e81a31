using System.Numerics;
using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Engine.Animation;

/// <summary>
/// Plays one clip at a time of its <see cref="Clips"/> on the bones below its object: the objects, found by name, that
/// some clip of the set animates. Each frame it advances by the loop's scaled time × <see cref="Speed"/> and poses
/// every bone; bones the current clip does not animate stay at their rest pose, the pose they had when the animator
/// first played. A clip the set lacks is reported once and leaves the rig as it is.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Bone> _bones = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private bool _bonesFound;
    private float _time;

    public AnimationClipSet? Clips { get; set; }

    /// <summary>How fast the clip runs: 1 is its own pace, 0 holds it where it is.</summary>
    public float Speed { get; set; } = 1f;

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time => _time;

    /// <summary>How far through the current clip, 0..1; 0 without one.</summary>
    public float NormalizedTime => CurrentClip is { } clip ? _time / clip.Length : 0f;

    /// <summary>Starts <paramref name="clipName"/> at <paramref name="normalizedTime"/> (0..1) of its length and poses the rig at once.</summary>
    /// <param name="layer">Only the base layer 0 exists; the game's rigs play one motion at a time.</param>
    /// <returns>False when the set has no such clip.</returns>
    public bool Play(string clipName, int layer = 0, float normalizedTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(clipName);
        ArgumentOutOfRangeException.ThrowIfNotEqual(layer, 0);
        if (Clips?.Find(clipName) is not { } clip)
        {
            if (_reportedMissing.Add(clipName))
                Log?.Warning($"Animator on '{SceneObject.Path}' has no clip '{clipName}' in set '{Clips?.Name ?? "(none)"}'.");
            return false;
        }

        CurrentClip = clip;
        _time = Wrap(clip, Math.Clamp(normalizedTime, 0f, 1f) * clip.Length);
        Apply();
        return true;
    }

    /// <summary>Poses the rig for the current clip and time; what each frame does after advancing.</summary>
    public void Apply()
    {
        if (CurrentClip is not { } clip)
            return;
        FindBones();
        foreach (var bone in _bones.Values)
        {
            var track = clip.FindTrack(bone.Name);
            var pose = track?.Sample(_time, clip.Length, clip.Loop) ?? AnimationKeyframe.Rest(_time);
            var rest = bone.RestPosition;
            bone.Transform.LocalPosition = new Vector3(rest.X + pose.Position.X, rest.Y + pose.Position.Y, bone.Transform.LocalPosition.Z);
            bone.Transform.LocalRotation = bone.RestRotation + pose.Rotation;
            bone.Transform.LocalScale = new Vector3(bone.RestScale.X * pose.Scale.X, bone.RestScale.Y * pose.Scale.Y, bone.RestScale.Z);
        }
    }

    protected internal override void Update()
    {
        if (CurrentClip is not { } clip || Speed == 0f)
            return;
        var delta = SceneObject.LiveLoop?.Time.DeltaTime ?? 0f;
        if (delta == 0f)
            return;
        _time = Wrap(clip, _time + delta * Speed);
        Apply();
    }

    private IEngineLog? Log => SceneObject.LiveLoop?.Log;

    private static float Wrap(AnimationClip clip, float time)
    {
        if (!clip.Loop)
            return Math.Clamp(time, 0f, clip.Length);
        time %= clip.Length;
        return time < 0f ? time + clip.Length : time;
    }

    private void FindBones()
    {
        if (_bonesFound)
            return;
        _bonesFound = true;

        // Only objects some clip of the set moves are bones; the rest of the rig is never touched.
        var animated = new HashSet<string>(StringComparer.Ordinal);
        foreach (var clip in Clips?.Clips ?? [])
        {
            foreach (var track in clip.Tracks)
                animated.Add(track.Bone);
        }

        foreach (var transform in SceneObject.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            var name = transform.SceneObject.Name;
            if (transform.SceneObject != SceneObject && animated.Contains(name) && !_bones.ContainsKey(name))
                _bones.Add(name, new Bone(name, transform));
        }
    }

    private sealed class Bone(string name, Transform transform)
    {
        public string Name { get; } = name;

        public Transform Transform { get; } = transform;

        public Vector2 RestPosition { get; } = new(transform.LocalPosition.X, transform.LocalPosition.Y);

        public float RestRotation { get; } = transform.LocalRotation;

        public Vector3 RestScale { get; } = transform.LocalScale;
    }
}
