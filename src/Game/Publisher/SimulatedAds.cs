using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Hosting;

namespace ChimeraRun.Game.Publisher;

/// <summary>
/// Stands in for the advertising networks. Simulated: a rewarded video plays for a couple of
/// seconds of real time and then rewards. None: nothing is ever available and every request
/// is answered at once with no reward.
/// </summary>
internal sealed class SimulatedAds
{
    /// <summary>Real seconds a simulated rewarded video runs.</summary>
    public const float RewardedSeconds = 2f;

    private readonly AdsMode _mode;
    private readonly Log _log;
    private Action<bool>? _onClose;
    private float _remaining;

    public SimulatedAds(AdsMode mode, Log log)
    {
        _mode = mode;
        _log = log;
    }

    public bool IsShowingRewarded => _onClose != null;
    public string RewardedPlace { get; private set; } = "";

    /// <summary>0 when a video starts, 1 when it ends; the interface draws its overlay with it.</summary>
    public float RewardedProgress => IsShowingRewarded ? 1f - _remaining / RewardedSeconds : 0f;

    public bool BannerShown { get; private set; }

    public bool IsRewardedAvailable => _mode == AdsMode.Simulated && !IsShowingRewarded;

    public bool ShowRewarded(string place, Action<bool>? onClose)
    {
        if (!IsRewardedAvailable)
        {
            Close(onClose, false);
            return false;
        }
        RewardedPlace = place;
        _remaining = RewardedSeconds;
        _onClose = onClose ?? NoCallback;
        return true;
    }

    public bool ShowInterstitial() => _mode == AdsMode.Simulated;

    public void ShowBanner() => BannerShown = _mode == AdsMode.Simulated;

    public void Step(float unscaledDt)
    {
        if (_onClose == null) return;
        _remaining -= unscaledDt;
        if (_remaining > 0f) return;
        var callback = _onClose;
        _onClose = null;
        RewardedPlace = "";
        Close(callback, true);
    }

    private void Close(Action<bool>? callback, bool rewarded)
    {
        if (callback == null) return;
        try { callback(rewarded); }
        catch (Exception e) { _log.Error($"Exception in rewarded video callback: {e}"); }
    }

    private static void NoCallback(bool rewarded) { }
}
