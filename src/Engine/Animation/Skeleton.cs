using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Animation;

/// <summary>
/// The bones of a model: its root and every transform below it, found by name (the first of a name
/// wins), with the rest pose they had when the skeleton was made. Clips bind to it by bone name.
/// </summary>
public sealed class Skeleton
{
    private readonly List<Transform> _bones = new();
    private readonly List<int> _parents = new();
    private readonly Dictionary<string, int> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<AnimationClip, int[]> _bindings = new();

    public Skeleton(Transform root)
    {
        Root = root;
        Collect(root, -1);
        RestPositions = new Vector3[_bones.Count];
        RestRotations = new Quaternion[_bones.Count];
        RestScales = new Vector3[_bones.Count];
        CaptureRestPose();
    }

    public Transform Root { get; }
    public int BoneCount => _bones.Count;
    public Transform GetBone(int index) => _bones[index];

    internal Vector3[] RestPositions { get; }
    internal Quaternion[] RestRotations { get; }
    internal Vector3[] RestScales { get; }

    public int IndexOf(string name) => _byName.TryGetValue(name, out var i) ? i : -1;

    public Transform? Find(string name) => _byName.TryGetValue(name, out var i) ? _bones[i] : null;

    /// <summary>Takes the bones' current local pose as the pose that unanimated channels blend back to.</summary>
    public void CaptureRestPose()
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            RestPositions[i] = _bones[i].LocalPosition;
            RestRotations[i] = _bones[i].LocalRotation;
            RestScales[i] = _bones[i].LocalScale;
        }
    }

    /// <summary>True when <paramref name="index"/> is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(int index, int ancestor)
    {
        for (var i = index; i >= 0; i = _parents[i])
            if (i == ancestor) return true;
        return false;
    }

    /// <summary>Bone index per track of the clip (-1 where this model has no such bone); cached per clip.</summary>
    internal int[] Bind(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var map) && map.Length == clip.Tracks.Count) return map;
        map = new int[clip.Tracks.Count];
        for (var i = 0; i < map.Length; i++) map[i] = IndexOf(clip.Tracks[i].Bone);
        _bindings[clip] = map;
        return map;
    }

    private void Collect(Transform t, int parent)
    {
        var index = _bones.Count;
        _bones.Add(t);
        _parents.Add(parent);
        _byName.TryAdd(t.GameObject.Name, index);
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), index);
    }
}
