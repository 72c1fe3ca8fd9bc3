using System.Collections;
using ChimeraRun.Engine.Tasks;

namespace ChimeraRun.Game.Boss;

/// <summary>
/// The pause after a counted tap: closes the tap, waits, opens it again. One instance is rewound
/// for every tap, so a quick run of taps allocates nothing.
/// </summary>
internal sealed class TapCooldown : IEnumerator
{
    private readonly Action<bool> _setReady;
    private WaitSeconds? _wait;
    private int _step;

    public TapCooldown(Action<bool> setReady) => _setReady = setReady;

    public object? Current { get; private set; }

    /// <summary>Rewinds for the next tap, waiting <paramref name="seconds"/> (the wait is remade only when the length changes).</summary>
    public TapCooldown Restart(float seconds)
    {
        if (_wait == null || _wait.Duration != seconds) _wait = Wait.Seconds(seconds);
        _step = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (_step++)
        {
            case 0:
                _setReady(false);
                Current = _wait;
                return true;
            case 1:
                _setReady(true);
                Current = null;
                return false;
            default:
                return false;
        }
    }

    public void Reset() => _step = 0;
}
