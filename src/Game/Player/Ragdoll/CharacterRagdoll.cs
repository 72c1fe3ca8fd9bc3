using System.Collections;
using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>
/// The player's fall to a ragdoll: the animation lets go of the skeleton and its bodies take over,
/// pushed ahead, back or not at all. Sits on the character's root object.
/// </summary>
public sealed class CharacterRagdoll : BaseComponent
{
    /// <summary>A non-instant death shows the last pose this long before the body goes limp.</summary>
    public const float FallDelay = 0.15f;

    public const float PushAlong = 15f;
    public const float PushUp = 5f;

    private const string FallTask = "fall";

    private readonly List<RagdollHelper> _ragDolls = new();
    private readonly List<Transform> _subtree = new();
    private bool _gathered;
    private PlayerController _player = null!;

    protected override void Awake() => _player = Require<PlayerController>();

    /// <summary>The bones' helpers among the active children, gathered on first use.</summary>
    public IReadOnlyList<RagdollHelper> RagDolls
    {
        get
        {
            if (!_gathered) { GameObject.GetComponentsInChildren(_ragDolls); _gathered = true; }
            return _ragDolls;
        }
    }

    /// <summary>True once the body has gone limp.</summary>
    public bool HasFallen { get; private set; }

    /// <summary>Falls now, or after <see cref="FallDelay"/> (cancelling the character's tweens first).</summary>
    public void StartFall(bool instant, DeathForceType force)
    {
        StopTask(FallTask);
        if (instant) Fall(force);
        else StartTask(FallLater(force), FallTask);
    }

    private IEnumerator FallLater(DeathForceType force)
    {
        yield return Wait.Seconds(FallDelay);
        CancelTweens();
        Fall(force);
    }

    /// <summary>The fall itself: animation off, rage off, anchors reset, bodies simulated and pushed.</summary>
    public void Fall(DeathForceType force)
    {
        HasFallen = true;
        var animator = GameObject.GetComponentInChildren<Animator>();
        if (animator != null) animator.Enabled = false;
        _player.ActivateRage(false);
        var push = PushFor(force, Transform.Forward);
        foreach (var helper in RagDolls)
        {
            if (helper.CachedBody == null) continue;
            helper.ResetAnchors();
            helper.Release(push);
        }
    }

    /// <summary>The impulse every bone receives for a push kind, given the character's forward direction.</summary>
    public static Vector3 PushFor(DeathForceType force, Vector3 forward) => force switch
    {
        DeathForceType.Backward => -PushAlong * forward,
        DeathForceType.Forward => PushAlong * forward + PushUp * Vector3.UnitY,
        _ => Vector3.Zero,
    };

    private void CancelTweens()
    {
        _subtree.Clear();
        Collect(Transform);
        foreach (var t in _subtree) World.Tweens.Cancel(t);
        _subtree.Clear();
    }

    private void Collect(Transform t)
    {
        _subtree.Add(t);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i]);
    }
}
