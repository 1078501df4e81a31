using System.Numerics;
using Solvane.Engine.Runtime;

namespace Solvane.Engine.Ui;

/// <summary>
/// Position, rotation and scale of an object relative to its parent's transform, in a y-up plane (plus a depth z for
/// world sprites). World values are computed on demand and cached: a change marks only this transform, and children
/// notice through the parent's version when they are next read, so nothing walks the subtree on a set.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private SceneObject? _parentObject;
    private Transform? _parent;
    private bool _parentKnown;
    private Transform? _computedParent;
    private int _computedParentVersion;
    private bool _dirty = true;
    private Matrix3x2 _localToWorld = Matrix3x2.Identity;
    private float _worldZ;
    private int _version;
    private int _layer;
    private object? _currentInPassOf;
    private long _currentInPass;

    /// <summary>Render layer (0..31) that cameras choose by; see <see cref="RenderLayers"/>.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, RenderLayers.MaxLayers - 1);
            _layer = value;
        }
    }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>Rotation about the depth axis in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            _localRotation = value;
            MarkGeometryDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>The transform of the nearest ancestor object that has one.</summary>
    public Transform? Parent => ResolveParent();

    /// <summary>Local plane to world plane.</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            EnsureCurrent();
            return _localToWorld;
        }
    }

    /// <summary>World position: x and y in the plane, z the summed depth.</summary>
    public Vector3 Position
    {
        get
        {
            EnsureCurrent();
            return new Vector3(_localToWorld.Translation, _worldZ);
        }
        set
        {
            var parent = ResolveParent();
            var local = new Vector2(value.X, value.Y);
            var z = value.Z;
            if (parent is not null)
            {
                local = parent.InverseTransformPoint(local);
                parent.EnsureCurrent();
                z -= parent._worldZ;
            }

            SetLocalPlanePosition(local, z);
        }
    }

    public float WorldZ
    {
        get
        {
            EnsureCurrent();
            return _worldZ;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Bumped whenever the cached world values were recomputed; children compare it with what they saw.</summary>
    internal int Version
    {
        get
        {
            EnsureCurrent();
            return _version;
        }
    }

    internal Matrix3x2 CachedLocalToWorld => _localToWorld;

    /// <summary>Brings the cached world values up to date with every ancestor.</summary>
    internal void EnsureCurrent()
    {
        var parent = ResolveParent();
        parent?.EnsureCurrent();
        RefreshAgainst(parent);
    }

    /// <summary>
    /// The depth, for a pass that only reads transforms (a camera collecting what it draws): within one pass of one
    /// owner each ancestor is brought up to date once, not once for every renderer below it.
    /// </summary>
    internal float WorldZInPass(object owner, long pass)
    {
        EnsureCurrentInPass(owner, pass);
        return _worldZ;
    }

    /// <summary>For walks from the root down: the caller has just made <paramref name="parent"/> current.</summary>
    internal void EnsureCurrentUnder(Transform? parent)
    {
        if (parent != ResolveParent())
        {
            EnsureCurrent();
            return;
        }

        RefreshAgainst(parent);
    }

    internal override void OnParentChanged() => _parentKnown = false;

    /// <summary>Moves the object in its parent's plane; rect transforms turn this into an anchored position.</summary>
    protected virtual void SetLocalPlanePosition(Vector2 position, float z) => LocalPosition = new Vector3(position, z);

    protected void MarkGeometryDirty() => _dirty = true;

    /// <summary>The local-to-parent matrix; rect transforms put their anchors in here.</summary>
    protected virtual Matrix3x2 ComputeLocalMatrix(Transform? parent) => ComposeLocal(new Vector2(_localPosition.X, _localPosition.Y));

    /// <summary>Scale, then rotation, then the translation to <paramref name="position"/>.</summary>
    protected Matrix3x2 ComposeLocal(Vector2 position)
    {
        var m = Matrix3x2.CreateScale(_localScale.X, _localScale.Y);
        if (_localRotation != 0f)
            m *= Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f));
        m.M31 += position.X;
        m.M32 += position.Y;
        return m;
    }

    /// <summary>A transform that ignores its parent (a root canvas maps straight onto the screen).</summary>
    protected virtual bool IsDetachedFromParent => false;

    private void EnsureCurrentInPass(object owner, long pass)
    {
        if (_currentInPass == pass && ReferenceEquals(_currentInPassOf, owner))
            return;
        var parent = ResolveParent();
        parent?.EnsureCurrentInPass(owner, pass);
        RefreshAgainst(parent);
        _currentInPassOf = owner;
        _currentInPass = pass;
    }

    private void RefreshAgainst(Transform? parent)
    {
        var parentVersion = parent?._version ?? 0;
        if (!_dirty && parent == _computedParent && parentVersion == _computedParentVersion)
            return;
        _computedParent = parent;
        _computedParentVersion = parentVersion;
        _dirty = false;
        var local = ComputeLocalMatrix(parent);
        var attached = parent is not null && !IsDetachedFromParent;
        _localToWorld = attached ? local * parent!._localToWorld : local;
        _worldZ = (attached ? parent!._worldZ : 0f) + _localPosition.Z;
        _version++;
    }

    private Transform? ResolveParent()
    {
        var parentObject = SceneObject.Parent;
        if (_parentKnown && parentObject == _parentObject)
            return _parent;
        _parentObject = parentObject;
        _parentKnown = true;
        _parent = null;
        for (var o = parentObject; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Transform>() is { } found)
            {
                _parent = found;
                break;
            }
        }

        return _parent;
    }
}
