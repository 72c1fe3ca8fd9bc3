using System.Numerics;

namespace ChimeraRun.Engine.Scene;

/// <summary>
/// Local pose relative to the parent with a lazily cached world matrix. Changing a
/// transform marks its whole subtree dirty; reads rebuild only what is needed.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;
    // World rotation and scale are kept apart from the matrix: physics asks a moved collider for
    // them every step, and each used to multiply its way up to the root.
    private Quaternion _worldRotation = Quaternion.Identity;
    private Vector3 _worldScale = Vector3.One;
    private bool _frameDirty = true;
    private int _ownVersion;
    private int _version;
    private long _versionAt = -1;
    private List<IPoseWatcher>? _watchers;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Grows whenever this transform's world matrix may have changed; renderers and physics use it to skip work.
    /// It is this transform's own count plus its parent's version, so a change costs nothing below it.
    /// </summary>
    public int Version
    {
        get
        {
            if (Parent == null) return _ownVersion;
            // Every pose change in the world counts up PoseChanges, so while it stands still the sum
            // stands too: asked again (a camera walking every renderer, physics every collider), a
            // deep object answers without climbing to its root.
            var stamp = GameObject.World.PoseChanges;
            if (_versionAt != stamp)
            {
                _version = unchecked(_ownVersion + Parent.Version);
                _versionAt = stamp;
            }
            return _version;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (pitch X, yaw Y, roll Z), applied Z, X, then Y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>
    /// Scale, then rotation, then translation, written out instead of multiplied: two full matrix
    /// products a moved transform, for the same numbers (adding zero turns a negative zero positive,
    /// as the products' zero terms did).
    /// </summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(_localRotation);
            var s = _localScale;
            var p = _localPosition;
            return new Matrix4x4(
                s.X * m.M11 + 0f, s.X * m.M12 + 0f, s.X * m.M13 + 0f, 0f,
                s.Y * m.M21 + 0f, s.Y * m.M22 + 0f, s.Y * m.M23 + 0f, 0f,
                s.Z * m.M31 + 0f, s.Z * m.M32 + 0f, s.Z * m.M33 + 0f, 0f,
                p.X + 0f, p.Y + 0f, p.Z + 0f, 1f);
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_dirty)
            {
                _world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _dirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshFrame();
            return _worldRotation;
        }
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale, assuming no skew (the game never shears).</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshFrame();
            return _worldScale;
        }
    }

    private void RefreshFrame()
    {
        if (!_frameDirty) return;
        // System.Numerics: a * b rotates by b first, then a; the local rotation applies inside the parent's.
        _worldRotation = Parent == null ? _localRotation : Parent.Rotation * _localRotation;
        _worldScale = Parent == null ? _localScale : _localScale * Parent.LossyScale;
        _frameDirty = false;
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(WorldMatrix, out var inv);
        return Vector3.Transform(world, inv);
    }

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public void LookAt(Vector3 target, Vector3 up)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-10f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), up);
    }

    /// <summary>Re-parents this transform; with <paramref name="keepWorldPose"/> the world pose stays where it was.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var version = Version;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        // Under the new parent the version still only grows, so no earlier value comes back.
        _ownVersion = unchecked(version - (parent?.Version ?? 0));
        if (keepWorldPose)
        {
            _localPosition = parent == null ? worldPos : parent.InverseTransformPoint(worldPos);
            _localRotation = parent == null ? worldRot : Quaternion.Inverse(parent.Rotation) * worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    public Transform? Find(string name)
    {
        foreach (var c in _children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    /// <summary>Depth-first search of the subtree below this transform.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.GameObject.Name == name) return c;
            var hit = c.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// <paramref name="watcher"/> hears of every change to this transform's world pose from now on,
    /// once per change after the pose was last read in full (its world matrix and rotation).
    /// </summary>
    public void Watch(IPoseWatcher watcher) => (_watchers ??= new List<IPoseWatcher>(1)).Add(watcher);

    public void Unwatch(IPoseWatcher watcher) => _watchers?.Remove(watcher);

    internal void DetachAllChildrenForDestroy() => _children.Clear();

    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);

    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        _ownVersion++;
        GameObject.World.PoseChanges++;
        MarkSubtreeDirty();
    }

    // A dirty transform's subtree is dirty already: a child's world matrix (or rotation and scale)
    // is only rebuilt after its parent's.
    private void MarkSubtreeDirty()
    {
        if (_dirty && _frameDirty) return;
        _dirty = true;
        _frameDirty = true;
        if (_watchers != null)
            for (var i = 0; i < _watchers.Count; i++) _watchers[i].PoseMayHaveChanged();
        foreach (var c in _children) c.MarkSubtreeDirty();
    }
}
