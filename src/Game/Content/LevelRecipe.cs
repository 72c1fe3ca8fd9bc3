namespace ChimeraRun.Game.Content;

/// <summary>One authored track: the segment kinds of its main run, in order, ending at the finish line.</summary>
public sealed record LevelRecipe(string Name, string[] Segments);
