using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>
/// Serves the events of the clips a model plays: dust at the feet on footsteps (from a pool), footstep,
/// lava, flask and punch sounds for the player. Listens to the model's animator while enabled.
/// </summary>
public sealed class AnimationEventTrigger : AnimationEventReceiver
{
    private SoundManager _sound = null!;

    /// <summary>The dust effect template; its object carries an <see cref="IPooledEffect"/>. No template: no dust.</summary>
    public Template? _dustFx;
    public Transform? leftSocket;
    public Transform? rightSocket;
    public bool isPlayer;

    /// <summary>Tells whether a popup is open (flask hits stay quiet then); absent: none ever is.</summary>
    public Func<bool>? isPopupOpen;

    public readonly Stack<IPooledEffect> fxDustPool = new();

    // One return-to-pool callback per dust effect, made when the effect is made, so steps allocate nothing.
    private readonly Dictionary<IPooledEffect, Action> _returns = new();

    /// <summary>Footstep events on; off while the body falls freely.</summary>
    public bool IsStepsOn { get; set; } = true;

    /// <summary>The character is in a slow-down zone: its steps sound like lava.</summary>
    public bool IsLavaSlowed { get; set; }

    protected override void Awake()
    {
        base.Awake();
        _sound = Require<SoundManager>();
    }

    public void Event_Foot(int foot)
    {
        if (!IsStepsOn) return;
        Step(foot != 0 ? rightSocket : leftSocket);
    }

    public void FootL() => Step(leftSocket);

    public void FootR() => Step(rightSocket);

    public void FlaskHit()
    {
        if (isPopupOpen?.Invoke() == true) return;
        _sound.PlaySound(SoundKeys.FaskHit, true);
    }

    public void BossPunch() => _sound.PlaySound(SoundKeys.Punch, true);

    public void Hit() { }

    public void Land() { }

    public override void OnAnimationEvent(AnimationEvent e)
    {
        switch (e.Name)
        {
            case ClipEvents.EventFoot: Event_Foot(e.Parameter); break;
            case ClipEvents.FootL: FootL(); break;
            case ClipEvents.FootR: FootR(); break;
            case ClipEvents.FlaskHit: FlaskHit(); break;
            case ClipEvents.BossPunch: BossPunch(); break;
            case ClipEvents.Hit: Hit(); break;
            case ClipEvents.Land: Land(); break;
        }
    }

    private void Step(Transform? socket)
    {
        SpawnDust(socket);
        if (isPlayer) _sound.PlaySound(IsLavaSlowed ? SoundKeys.Lava : SoundKeys.Footstep, true);
        // Raised with the socket of every step that kicks up dust, for anything else that wants to react to steps.
        if (socket != null) World.Events.Raise(new Footstep(socket));
    }

    private void SpawnDust(Transform? socket)
    {
        if (socket == null) return;
        IPooledEffect? fx;
        if (fxDustPool.Count > 0)
        {
            fx = fxDustPool.Pop();
            ((Component)fx).Transform.SetParent(socket, keepWorldPose: false);
        }
        else if ((fx = MakeDust(socket)) == null) return;
        ((Component)fx).Transform.LocalPosition = System.Numerics.Vector3.Zero;
        fx.OnCreateFromPool(_returns[fx]);
    }

    private IPooledEffect? MakeDust(Transform socket)
    {
        if (_dustFx == null) return null;
        var go = _dustFx.Instantiate(World, socket);
        if (go.GetComponent<IPooledEffect>() is not { } made)
        {
            World.Services.Log.Error("Dust effect without a pooled effect on " + go.Name);
            World.Destroy(go);
            return null;
        }
        _returns[made] = ReturnToPool(made);
        return made;
    }

    // Its own method, so the closure is only made for a new effect, not on every step.
    private Action ReturnToPool(IPooledEffect fx) => () => fxDustPool.Push(fx);
}
