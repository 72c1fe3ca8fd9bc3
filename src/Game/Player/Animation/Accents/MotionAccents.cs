using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Monsters;

namespace ChimeraRun.Game.Player.Animation.Accents;

/// <summary>
/// Lays each part's own way of moving over the shared clips of a monster's animator: the type
/// worn in a slot sways, snaps or holds the bones of that slot (see <see cref="MonsterDefinition.Accent"/>),
/// with the idle, run or dance beat of the clip playing. Accents fade in and out as the body
/// goes from one kind of clip to another, and rest during attacks, jumps and hits.
/// </summary>
public sealed class MotionAccents : BaseComponent, IPoseModifier
{
    private const float IdleBeat = 0.45f;
    private const float RunBeat = 1f / 0.56f;
    private const float DanceBeat = 1.1f;
    private const float FadePerSecond = 3f;

    /// <summary>Each bone's twin on the other side, worked out once: the name juggling of <see cref="Pose.OtherSide"/> allocates.</summary>
    private static readonly PartType[] Twins = Enumerable.Range(0, (int)PartType.RToe + 1).Select(b => Pose.OtherSide((PartType)b)).ToArray();

    private readonly int[] _bones = new int[(int)PartType.RToe + 1];
    private readonly float[] _weights = new float[3];
    private Animator? _animator;
    private PartConverter[] _converters = Array.Empty<PartConverter>();
    private Skeleton? _boundTo;
    private float _cycles;

    /// <summary>What the clip on the base layer makes the body do, as the accents see it.</summary>
    public AccentMood Mood { get; private set; }

    /// <summary>Layers accents over <paramref name="animator"/>, read from the parts worn on <paramref name="body"/>.</summary>
    public static MotionAccents Attach(Animator animator, MonsterBody body)
    {
        var accents = animator.GameObject.AddComponent<MotionAccents>();
        accents._animator = animator;
        accents._converters = body.Converters.ToArray();
        animator.AddPoseModifier(accents);
        return accents;
    }

    protected override void OnEnable() => _animator?.AddPoseModifier(this);

    protected override void OnDisable() => _animator?.RemovePoseModifier(this);

    /// <summary>The accent the part worn in <paramref name="slot"/> brings.</summary>
    public MotionAccent AccentOf(PartRootType slot)
    {
        foreach (var conv in _converters)
            if (conv.PartType == slot) return MonsterDefinitions.Of(conv.Shown.CachedSkinnedRenderer.Mesh?.Monster ?? PlayerCharType.None).Accent;
        return MotionAccent.None;
    }

    public void ModifyPose(Animator animator, float seconds)
    {
        if (_boundTo != animator.Skeleton) Bind(animator.Skeleton);
        Mood = MoodOf(animator.GetState(0).Clip?.Name);
        Fade(0, AccentMood.Idle, seconds);
        Fade(1, AccentMood.Run, seconds);
        Fade(2, AccentMood.Dance, seconds);
        var total = _weights[0] + _weights[1] + _weights[2];
        if (total <= 0f) return;
        _cycles += seconds * (_weights[0] * IdleBeat + _weights[1] * RunBeat + _weights[2] * DanceBeat) / total;
        // Wrapped so the phase keeps its precision over a long session.
        if (_cycles > 4096f) _cycles -= 4096f;
        foreach (var conv in _converters)
        {
            var slot = conv.PartType;
            var accent = MonsterDefinitions.Of(conv.Shown.CachedSkinnedRenderer.Mesh?.Monster ?? PlayerCharType.None).Accent;
            foreach (var wave in accent.Waves)
            {
                var w = WeightOf(wave.Moods);
                if (w <= 0f) continue;
                if (MonsterBody.SlotOf(wave.Bone) == slot) Turn(animator, wave.Bone, wave.Degrees * (wave.At(_cycles) * w));
                var other = Twins[(int)wave.Bone];
                if (other != wave.Bone && MonsterBody.SlotOf(other) == slot)
                    Turn(animator, other, new Vector3(wave.Degrees.X, -wave.Degrees.Y, -wave.Degrees.Z) * (wave.At(_cycles + wave.SideLag) * w));
            }
            if (slot == PartRootType.Torso && accent.Bob != Vector3.Zero)
                animator.AddPosition(_bones[(int)PartType.Spine1], accent.Bob * (MathF.Sin(_cycles * accent.BobRate * MathF.Tau) * total));
        }
    }

    /// <summary>Idle, run or dance by the clip's name; anything else (attacks, jumps, hits) takes no accent.</summary>
    public static AccentMood MoodOf(string? clip)
    {
        if (clip == null) return AccentMood.None;
        if (clip.StartsWith("Run", StringComparison.Ordinal) || clip.EndsWith("Walk", StringComparison.Ordinal) || clip == "EnemyCrab") return AccentMood.Run;
        if (clip.StartsWith("Dance", StringComparison.Ordinal) || clip.StartsWith("Cheering", StringComparison.Ordinal) || clip is "InShop" or "FinalFlex") return AccentMood.Dance;
        if (clip.StartsWith("Idle", StringComparison.Ordinal) || clip.StartsWith("BeforeStart", StringComparison.Ordinal) || clip.EndsWith("Stance", StringComparison.Ordinal)) return AccentMood.Idle;
        return AccentMood.None;
    }

    private void Fade(int i, AccentMood mood, float seconds) =>
        _weights[i] = MathUtil.MoveTowards(_weights[i], Mood == mood ? 1f : 0f, seconds * FadePerSecond);

    private float WeightOf(AccentMood moods) =>
        ((moods & AccentMood.Idle) != 0 ? _weights[0] : 0f) + ((moods & AccentMood.Run) != 0 ? _weights[1] : 0f) + ((moods & AccentMood.Dance) != 0 ? _weights[2] : 0f);

    private void Turn(Animator animator, PartType bone, Vector3 degrees) =>
        animator.AddRotation(_bones[(int)bone], MathUtil.FromEulerDegrees(degrees));

    private void Bind(Skeleton skeleton)
    {
        _boundTo = skeleton;
        for (var b = 0; b < _bones.Length; b++) _bones[b] = b == 0 ? -1 : skeleton.IndexOf(((PartType)b).ToString());
    }
}
