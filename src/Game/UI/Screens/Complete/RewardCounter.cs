using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens.Complete;

/// <summary>The "+n" of the level's reward: set at once, or ticked up from nothing when the screen opens.</summary>
public sealed class RewardCounter
{
    private const float CountUpSeconds = 0.6f;

    private readonly Text _text;
    private Action<float>? _onCount;
    private int _countShown;

    public RewardCounter(Text text) => _text = text;

    /// <summary>"+n" for the reward now on offer; stops a running count-up.</summary>
    public void Set(int value)
    {
        Tween.Cancel(_text);
        _text.Content = "+" + value;
    }

    /// <summary>Ticks up from nothing, ending on the exact amount.</summary>
    public void CountUp(int target)
    {
        Set(target);
        if (target <= 1) return;
        var text = _text;
        text.Content = "+0";
        _countShown = 0;
        Tween.Value(text, 0f, target, CountUpSeconds, _onCount ??= v =>
            {
                // A new text only when the whole number changes.
                if ((int)v == _countShown) return;
                _countShown = (int)v;
                text.Content = "+" + _countShown;
            })
            .SetEase(Ease.OutCubic)
            .SetUnscaledTime()
            .SetDelay(0.35f)
            .OnComplete(() => text.Content = "+" + target);
    }
}
