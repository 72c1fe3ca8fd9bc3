namespace ChimeraRun.Game.Player;

/// <summary>
/// How much the autoplay bot wants to touch a track object: positive for doors, food and loot it
/// should take, negative for what it must avoid. Objects without a hint count as solid
/// (avoided) when they block and as nothing when they are triggers.
/// </summary>
public interface IAutoplayHint
{
    float AutoplayScore { get; }
}
