using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Content;

/// <summary>
/// The segment generator templates of the level manager. Each authored track becomes a generator
/// level: its main run, then the three finish sections, named after the finish kinds, which the
/// level manager switches off at every build until the finish line asks for one.
/// </summary>
public static class GeneratorTemplates
{
    public const string MainSequence = "Main";
    public const int SegmentsPerFrame = 8;

    public static List<FlowData> Build() =>
    [
        new() { type = FlowType.FlowDefault, link = Create("FlowDefault", LevelRecipes.Default), useThis = true },
        new() { type = FlowType.FlowTricky, link = Create("FlowTricky", LevelRecipes.Tricky), useThis = true },
    ];

    public static Template Create(string name, IReadOnlyList<LevelRecipe> recipes) => new(name, go =>
    {
        var generator = go.AddComponent<SegmentGenerator>();
        // A level is a dozen segments of a millisecond or less each: one or two frames build it,
        // so the level is ready in as few frames as the build steps allow.
        generator.SegmentsPerFrame = SegmentsPerFrame;
        foreach (var recipe in recipes) generator.AddLevel(BuildLevel(recipe));
    });

    private static GeneratorLevel BuildLevel(LevelRecipe recipe)
    {
        var main = new List<SegmentTemplate>(recipe.Segments.Length);
        foreach (var name in recipe.Segments)
        {
            var t = SegmentTemplates.Get(name);
            if (t != null) main.Add(t); // unknown names are reported by the content check
        }
        return new GeneratorLevel(recipe.Name,
        [
            new SegmentSequence(MainSequence, main),
            Finish(SequenceName.MonsterPoints, SegmentCatalogue.FinishMonsterPointsName),
            Finish(SequenceName.BossFight, SegmentCatalogue.FinishBossName),
            Finish(SequenceName.Bonus, SegmentCatalogue.FinishBonusName),
        ]);
    }

    private static SegmentSequence Finish(SequenceName name, string segment) =>
        new(name.ToString(), [SegmentTemplates.Get(segment)!]);
}
