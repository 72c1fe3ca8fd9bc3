using ChimeraRun.Engine.Animation;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>Shorthands for authoring animation table rows.</summary>
public static class AnimationRows
{
    /// <summary>A row that drives the whole body on the base layer, fading at a fixed speed.</summary>
    public static StateAndClip Whole(AnimatorState state, AnimationClip clip, float fade = 0.25f, AnimatorState after = AnimatorState.None,
        float speedMin = 1f, float speedMax = 1f, AnimationClip? girl = null) => new()
    {
        _state = state, _clip = clip, _girlClip = girl, fadeDuration = fade, _playAfter = after, speedMin = speedMin, speedMax = speedMax,
    };

    /// <summary>A row on the upper-body action layer, restarting its clip; with no follow-up the layer fades away when it ends.</summary>
    public static StateAndClip Action(AnimatorState state, AnimationClip clip, float fade = 0.12f, AnimatorState after = AnimatorState.None,
        float speedMin = 1f, float speedMax = 1f) => new()
    {
        _state = state, _clip = clip, twoLayersClip = false, layerIndex = ActionMasks.ActionLayer, fadeDuration = fade, fadeMode = FadeMode.FromStart,
        _playAfter = after, speedMin = speedMin, speedMax = speedMax,
    };
}
