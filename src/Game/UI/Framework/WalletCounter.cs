using System.Numerics;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// Shows one of the wallet's amounts and follows its changes: a rise of more than one counts up
/// over half a second, anything else jumps; both end on the stored amount with a bounce.
/// </summary>
public abstract class WalletCounter<T> : CounterLabel where T : struct
{
    private const float CountSeconds = 0.5f;
    private static readonly Vector3 Bounce = new(1.5f);

    /// <summary>The number on show.</summary>
    public int currentValue;

    // Counting tweens are grouped under their own key: the bounce cancels the label's transform tweens, not the count.
    private readonly object _count = new();
    private GameEventHandler<T>? _onChanged;
    private Action<float>? _onStep;
    private Action? _onCounted;
    private PlayerManager _wallet = null!;

    protected override void Awake()
    {
        base.Awake();
        _wallet = Require<PlayerManager>();
    }

    /// <summary>The amount as the wallet stores it now.</summary>
    protected abstract int Stored(PlayerManager wallet);

    /// <summary>The old and new amount the wallet's event <typeparamref name="T"/> carries.</summary>
    protected abstract (int oldValue, int newValue) Change(in T e);

    protected override void OnEnable()
    {
        if (TextField != null)
        {
            currentValue = Stored(_wallet);
            TextField.SetNumber(currentValue);
        }
        World.Events.Subscribe(_onChanged ??= (in T e) => OnAmountChanged(Change(in e)));
    }

    protected override void OnDisable()
    {
        if (_onChanged != null) World.Events.Unsubscribe(_onChanged);
    }

    private void OnAmountChanged((int oldValue, int newValue) change)
    {
        if (TextField == null) return;
        if (change.newValue - change.oldValue > 1)
        {
            // The count's key is no scene object: its tweens run in this counter's world.
            World.Tweens.Cancel(_count);
            World.Tweens.Value(_count, change.oldValue, change.newValue, CountSeconds, _onStep ??= Step)
                .OnComplete(_onCounted ??= Settle);
            return;
        }
        Settle();
    }

    private void Step(float value)
    {
        currentValue = (int)value;
        TextField?.SetNumber(currentValue);
    }

    private void Settle()
    {
        currentValue = Stored(_wallet);
        var text = TextField;
        if (text == null) return;
        text.SetNumber(currentValue);
        text.Transform.BounceOnce(Bounce, CountSeconds);
    }
}
