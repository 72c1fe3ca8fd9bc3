namespace ChimeraRun.Game.Player.Animation;

/// <summary>An effect that plays once when taken from its pool and reports when its life is over, so it can go back.</summary>
public interface IPooledEffect
{
    void OnCreateFromPool(Action onComplete);
}
