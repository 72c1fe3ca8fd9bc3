namespace ChimeraRun.Engine.Animation;

/// <summary>
/// The bones a layer may drive: each named bone with everything below it (an upper-body mask
/// names the spine). Names a model lacks are ignored.
/// </summary>
public sealed class BoneMask
{
    private readonly string[] _roots;

    public BoneMask(params string[] roots) => _roots = (string[])roots.Clone();

    public IReadOnlyList<string> Roots => _roots;

    internal bool[] Resolve(Skeleton skeleton)
    {
        var inMask = new bool[skeleton.BoneCount];
        foreach (var name in _roots)
        {
            var root = skeleton.IndexOf(name);
            if (root < 0) continue;
            for (var b = 0; b < inMask.Length; b++)
                if (skeleton.IsWithin(b, root)) inMask[b] = true;
        }
        return inMask;
    }
}
