namespace ChimeraRun.Game.Player;

/// <summary>A finish wall the monster punches; the last one pushed is told when the level finishes.</summary>
public interface IFinishWall
{
    void OnLastWallHit();
}
