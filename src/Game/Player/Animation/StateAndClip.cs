using ChimeraRun.Engine.Animation;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>One row of an animation table: the clip that serves a state, where and how it plays, and what follows it.</summary>
public sealed class StateAndClip
{
    public AnimatorState _state;
    public AnimationClip _clip = null!;

    /// <summary>Played instead of <see cref="_clip"/> on a girl model; may be absent.</summary>
    public AnimationClip? _girlClip;

    /// <summary>True: the clip drives the whole body on the base layer; false: it plays on <see cref="layerIndex"/>.</summary>
    public bool twoLayersClip = true;

    public int layerIndex;
    public float fadeDuration = 0.25f;
    public FadeMode fadeMode = FadeMode.FromStart;
    public AnimatorState _playAfter = AnimatorState.None;

    /// <summary>Playback speed at power progress 0 and 1.</summary>
    public float speedMin = 1f;
    public float speedMax = 1f;

    public override string ToString() => _state.ToString();
}
