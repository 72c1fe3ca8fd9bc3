using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>
/// Plays symbolic states on an animator from an animation table: finds the row, plays its clip on the
/// base layer or on its own layer, sets its speed from the power progress, and when the clip ends calls
/// the caller back and chains the row's follow-up. The character, the enemies, the boss and the preview
/// monster each hold one, set up for their tables and speed rule.
/// </summary>
public sealed class AnimationStatePlayer
{
    // One end handler per layer: only a layer's newest clip reports its end, so a newer play simply takes the slot.
    private readonly StateEnd[] _ends = new StateEnd[Animator.LayerCapacity];

    public AnimationStatePlayer(Animator animator, IReadOnlyList<StateAndClip> table)
    {
        Animator = animator;
        Table = table;
        for (var i = 0; i < _ends.Length; i++) _ends[i] = new StateEnd(this);
    }

    /// <summary>The player's character: its own rows first, girl clips, speeds from its power progress, the configured run speeds.</summary>
    public static AnimationStatePlayer ForCharacter(Animator animator, IReadOnlyList<StateAndClip> table, IReadOnlyList<StateAndClip>? overrides, bool isGirl, float progress) =>
        new(animator, table) { Overrides = overrides, IsGirl = isGirl, Progress = progress, UsesConfiguredRunSpeed = true };

    /// <summary>An enemy or the boss: every row at its minimum speed.</summary>
    public static AnimationStatePlayer ForEnemy(Animator animator, IReadOnlyList<StateAndClip> table) => new(animator, table) { Progress = 0f };

    /// <summary>The shop's display monster: every row at its maximum speed, never the girl clips.</summary>
    public static AnimationStatePlayer ForPreview(Animator animator, IReadOnlyList<StateAndClip> table) => new(animator, table) { Progress = 1f };

    public Animator Animator { get; }

    /// <summary>The shared table: searched after the overrides, and the only one searched for follow-ups.</summary>
    public IReadOnlyList<StateAndClip> Table { get; set; }

    /// <summary>A model's own rows, searched first for the state asked for.</summary>
    public IReadOnlyList<StateAndClip>? Overrides { get; set; }

    /// <summary>The model is a girl model and prefers girl clips where a row has one.</summary>
    public bool IsGirl { get; set; }

    /// <summary>Power progress 0..1 that picks the speed between a row's minimum and maximum.</summary>
    public float Progress { get; set; }

    /// <summary>The run state follows the configured alternative run speeds when those are switched on (the player's character only).</summary>
    public bool UsesConfiguredRunSpeed { get; set; }

    /// <summary>Plays <paramref name="nextState"/>; false (with the error logged, and <paramref name="endAction"/> never called) when no table has it.</summary>
    public bool PlayAnimationState(AnimatorState nextState, Action? endAction = null)
    {
        var data = Find(Overrides, nextState) ?? Find(Table, nextState);
        if (data == null)
        {
            Animator.World.Services.Log.Error("No data for state - " + nextState);
            return false;
        }
        var layer = data.twoLayersClip ? 0 : data.layerIndex;
        var end = _ends[Math.Clamp(layer, 0, _ends.Length - 1)];
        end.Set(data, endAction);
        if (data.twoLayersClip)
            Animator.CrossFade(GetRightClip(data), data.fadeDuration, 0, FadeMode.FixedSpeed, GetStateClipSpeed(data), end.Callback);
        else
            Animator.CrossFade(GetRightClip(data), data.fadeDuration, data.layerIndex, data.fadeMode, GetStateClipSpeed(data), end.Callback);
        return true;
    }

    public AnimationClip GetRightClip(StateAndClip data) => IsGirl && data._girlClip != null ? data._girlClip : data._clip;

    /// <summary>The speed fixed when the clip starts; later power changes do not touch a running clip.</summary>
    public float GetStateClipSpeed(StateAndClip data)
    {
        var p = Progress;
        if (UsesConfiguredRunSpeed && data._state == AnimatorState.Run)
        {
            var config = VaroKit.Of(Animator.World).gameConfig;
            if (config.runAltSpeedOn == 1) return config.runSpeedMin + (config.runSpeedMax - config.runSpeedMin) * p;
        }
        return data.speedMin + (data.speedMax - data.speedMin) * p;
    }

    /// <summary>The first row of <paramref name="table"/> for the state, in list order.</summary>
    public static StateAndClip? Find(IReadOnlyList<StateAndClip>? table, AnimatorState state)
    {
        if (table == null) return null;
        for (var i = 0; i < table.Count; i++)
            if (table[i]._state == state) return table[i];
        return null;
    }

    private void Finish(StateAndClip data, Action? endAction)
    {
        endAction?.Invoke();
        var layer = data.twoLayersClip ? 0 : data.layerIndex;
        if (data._playAfter == AnimatorState.None)
        {
            // A layered action fades away and lets the base layer show again; a whole-body clip holds.
            if (!data.twoLayersClip) Animator.FadeLayer(layer, 0f, data.fadeDuration);
            return;
        }
        var next = Find(Table, data._playAfter);
        if (next == null)
        {
            Animator.World.Services.Log.Error("No data for state - " + data._playAfter);
            return;
        }
        Animator.CrossFade(GetRightClip(next), data.fadeDuration, layer, FadeMode.FixedSpeed, GetStateClipSpeed(next));
    }

    /// <summary>A layer's pending end: the row that was played and the caller's action, behind one delegate made once.</summary>
    private sealed class StateEnd
    {
        private readonly AnimationStatePlayer _owner;
        private StateAndClip? _data;
        private Action? _endAction;

        public StateEnd(AnimationStatePlayer owner)
        {
            _owner = owner;
            Callback = Run;
        }

        public Action Callback { get; }

        public void Set(StateAndClip data, Action? endAction) => (_data, _endAction) = (data, endAction);

        private void Run()
        {
            if (_data == null) return;
            var (data, endAction) = (_data, _endAction);
            _data = null;
            _endAction = null;
            _owner.Finish(data, endAction);
        }
    }
}
