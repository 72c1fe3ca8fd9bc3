namespace ChimeraRun.Game.Flow.Config;

/// <summary>One step of part unlocking: how many parts it grants and the mutagens it needs.</summary>
public sealed class UnlockPartsStep
{
    public int unlockedParts;
    public int needMutagens;
}
