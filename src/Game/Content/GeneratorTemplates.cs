using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Content;

/// <summary>
/// The segment generator templates of the level manager. Each authored track becomes a generator
/// level: its main run, then the three finish sections, named after the finish kinds, which the
/// level manager switches off at every build until the finish line asks for one. The finish
/// sections are recorded by kind on the generator's <see cref="FinishSections"/>.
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
        var finishes = go.AddComponent<FinishSections>();
        // A level is a dozen segments of a millisecond or less each: one or two frames build it,
        // so the level is ready in as few frames as the build steps allow.
        generator.SegmentsPerFrame = SegmentsPerFrame;
        foreach (var recipe in recipes) generator.AddLevel(BuildLevel(recipe, finishes));
    });

    private static GeneratorLevel BuildLevel(LevelRecipe recipe, FinishSections finishes)
    {
        var main = new List<SegmentTemplate>(recipe.Kinds.Count);
        foreach (var kind in recipe.Kinds)
            if (kind != null) main.Add(SegmentTemplates.Of(kind)); // unknown names are reported by the content check
        var sections = new SegmentSequence[FinishSections.Kinds.Length];
        for (var i = 0; i < sections.Length; i++)
        {
            var finish = FinishSections.Kinds[i];
            sections[i] = new SegmentSequence(finish.ToString(), [SegmentTemplates.Of(SegmentCatalogue.FinishOf(finish))]);
        }
        var level = new GeneratorLevel(recipe.Name, [new SegmentSequence(MainSequence, main), .. sections]);
        finishes.Add(level, sections);
        return level;
    }
}
