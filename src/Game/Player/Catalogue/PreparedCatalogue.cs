namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>A world's catalogue built ahead of the scene that needs it, kept until that scene takes it.</summary>
internal sealed class PreparedCatalogue
{
    public CharacterPartsSO? Catalogue;
}
