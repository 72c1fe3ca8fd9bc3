using System.Collections.Concurrent;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Audio.Bank;

namespace ChimeraRun.Game.Audio;

/// <summary>
/// Every clip of the game, synthesised in code the first time a sound manager starts and kept
/// in memory for the life of the process (the clips never change). Keys with several takes
/// hold variants whose clip keys carry a suffix ("QD_Punch", "QD_Punch_2", …).
/// </summary>
internal static class SoundBank
{
    private static readonly Lazy<Dictionary<string, List<AudioClip>>> Built = new(Build);
    private static readonly Lazy<List<AudioClip>> Flat = new(Flatten);

    public static IReadOnlyList<AudioClip> All => Flat.Value;

    /// <summary>
    /// Starts rendering the clips off the main thread, so they are ready by the time the sound
    /// manager asks (the loading screen waits for the publisher kit meanwhile). Asking earlier
    /// simply waits for the render to finish.
    /// </summary>
    public static void RenderInBackground()
    {
        if (!Built.IsValueCreated) ThreadPool.QueueUserWorkItem(static _ => RenderQuietly());
    }

    /// <summary>The takes of one sound key, or none.</summary>
    public static IReadOnlyList<AudioClip> ClipsOf(string key) =>
        Built.Value.TryGetValue(key, out var clips) ? clips : [];

    // A failure here must not take the process down from a pool thread: the bank keeps it, and
    // the sound manager meets it again on the main thread, where it is logged.
    private static void RenderQuietly()
    {
        try
        {
            _ = Built.Value;
        }
        catch (Exception)
        {
            // Reported when the sound manager asks for the clips.
        }
    }

    private static Dictionary<string, List<AudioClip>> Build()
    {
        // The two music loops take longest: they go first so they are not left to the end.
        var recipes = new List<Recipe>();
        One(recipes, SoundKeys.ShopLoop, ShopLoopMusic.Build);
        One(recipes, SoundKeys.GameLoop, GameLoopMusic.Build);
        Takes(recipes, SoundKeys.Punch, 3, ImpactSounds.Punch);
        Takes(recipes, SoundKeys.Bricks, 2, ImpactSounds.Bricks);
        Takes(recipes, SoundKeys.Footstep, 3, CharacterSounds.Footstep);
        Takes(recipes, SoundKeys.Lava, 2, CharacterSounds.Lava);
        One(recipes, SoundKeys.KickTrash, ImpactSounds.KickTrash);
        One(recipes, SoundKeys.GunShot, ImpactSounds.GunShot);
        One(recipes, SoundKeys.GunBreak, ImpactSounds.GunBreak);
        One(recipes, SoundKeys.BossFLy, ImpactSounds.BossFly);
        One(recipes, SoundKeys.Jump, CharacterSounds.Jump);
        One(recipes, SoundKeys.Land, CharacterSounds.Land);
        One(recipes, SoundKeys.Big, CharacterSounds.Big);
        One(recipes, SoundKeys.Death, CharacterSounds.Death);
        One(recipes, SoundKeys.FaskHit, CharacterSounds.FaskHit);
        One(recipes, SoundKeys.Flask, CharacterSounds.Flask);
        One(recipes, SoundKeys.Mutagen, PickupSounds.Mutagen);
        One(recipes, SoundKeys.Money, PickupSounds.Money);
        One(recipes, SoundKeys.Key, PickupSounds.Key);
        One(recipes, SoundKeys.Gate, PickupSounds.Gate);
        One(recipes, SoundKeys.Finish, PickupSounds.Finish);
        One(recipes, SoundKeys.Click, MenuSounds.Click);
        One(recipes, SoundKeys.PopUp, MenuSounds.PopUp);
        One(recipes, SoundKeys.MoneyClaim, MenuSounds.MoneyClaim);
        One(recipes, SoundKeys.ChestRoom, MenuSounds.ChestRoom);
        One(recipes, SoundKeys.Chest, MenuSounds.Chest);
        One(recipes, SoundKeys.Mutation, MenuSounds.Mutation);

        // Every clip is plain arithmetic on buffers of its own, so they render side by side, once,
        // before the game uses any: start-up waits for the longest piece instead of all of them.
        var clips = new AudioClip[recipes.Count];
        Parallel.ForEach(Partitioner.Create(0, recipes.Count, 1), range =>
        {
            for (var i = range.Item1; i < range.Item2; i++) clips[i] = recipes[i].Make();
        });

        var bank = new Dictionary<string, List<AudioClip>>(StringComparer.Ordinal);
        for (var i = 0; i < recipes.Count; i++)
        {
            if (!bank.TryGetValue(recipes[i].SoundKey, out var takes)) bank[recipes[i].SoundKey] = takes = new List<AudioClip>(1);
            takes.Add(clips[i]);
        }
        return bank;
    }

    private static void One(List<Recipe> recipes, string key, Func<string, AudioClip> make) =>
        recipes.Add(new Recipe(key, () => make(key)));

    private static void Takes(List<Recipe> recipes, string key, int count, Func<string, int, AudioClip> make)
    {
        for (var i = 0; i < count; i++)
        {
            var take = i;
            var clipKey = i == 0 ? key : key + "_" + (i + 1);
            recipes.Add(new Recipe(key, () => make(clipKey, take)));
        }
    }

    private static List<AudioClip> Flatten()
    {
        var all = new List<AudioClip>();
        foreach (var takes in Built.Value.Values) all.AddRange(takes);
        return all;
    }

    private readonly record struct Recipe(string SoundKey, Func<AudioClip> Make);
}
