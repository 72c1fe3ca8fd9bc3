/*
 * Builds the whole set of clips on first use and serves it in two shapes: by sound key, and as one
 * flat list. Both sit behind lazy fields, so the first read of either synthesises the full set,
 * and later reads return the same clips. The flat list is drawn from the keyed one, so both hold
 * the same clip objects. A new sound joins through a line in the build step.
 */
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
    /// <summary>
    /// A default Lazy lets one thread build while others wait, and it keeps an exception thrown by
    /// the build, so a failed build is not retried.
    /// </summary>
    private static readonly Lazy<Dictionary<string, List<AudioClip>>> Built = new(Build);
    private static readonly Lazy<List<AudioClip>> Flat = new(Flatten);

    public static IReadOnlyList<AudioClip> All => Flat.Value;

    /// <summary>The takes of one sound key, or none.</summary>
    public static IReadOnlyList<AudioClip> ClipsOf(string key) =>
        Built.Value.TryGetValue(key, out var clips) ? clips : [];

    private static Dictionary<string, List<AudioClip>> Build()
    {
        var bank = new Dictionary<string, List<AudioClip>>(StringComparer.Ordinal);
        Takes(bank, SoundKeys.Punch, 3, ImpactSounds.Punch);
        Takes(bank, SoundKeys.Bricks, 2, ImpactSounds.Bricks);
        Takes(bank, SoundKeys.Footstep, 3, CharacterSounds.Footstep);
        Takes(bank, SoundKeys.Lava, 2, CharacterSounds.Lava);
        One(bank, SoundKeys.KickTrash, ImpactSounds.KickTrash);
        One(bank, SoundKeys.GunShot, ImpactSounds.GunShot);
        One(bank, SoundKeys.GunBreak, ImpactSounds.GunBreak);
        One(bank, SoundKeys.BossFLy, ImpactSounds.BossFly);
        One(bank, SoundKeys.Jump, CharacterSounds.Jump);
        One(bank, SoundKeys.Land, CharacterSounds.Land);
        One(bank, SoundKeys.Big, CharacterSounds.Big);
        One(bank, SoundKeys.Death, CharacterSounds.Death);
        One(bank, SoundKeys.FaskHit, CharacterSounds.FaskHit);
        One(bank, SoundKeys.Flask, CharacterSounds.Flask);
        One(bank, SoundKeys.Mutagen, PickupSounds.Mutagen);
        One(bank, SoundKeys.Money, PickupSounds.Money);
        One(bank, SoundKeys.Key, PickupSounds.Key);
        One(bank, SoundKeys.Gate, PickupSounds.Gate);
        One(bank, SoundKeys.Finish, PickupSounds.Finish);
        One(bank, SoundKeys.Click, MenuSounds.Click);
        One(bank, SoundKeys.PopUp, MenuSounds.PopUp);
        One(bank, SoundKeys.MoneyClaim, MenuSounds.MoneyClaim);
        One(bank, SoundKeys.ChestRoom, MenuSounds.ChestRoom);
        One(bank, SoundKeys.Chest, MenuSounds.Chest);
        One(bank, SoundKeys.Mutation, MenuSounds.Mutation);
        One(bank, SoundKeys.ShopLoop, ShopLoopMusic.Build);
        One(bank, SoundKeys.GameLoop, GameLoopMusic.Build);
        return bank;
    }

    /// <summary>
    /// The assignment replaces what the key held, so a key registered twice keeps just its last
    /// entry.
    /// </summary>
    private static void One(Dictionary<string, List<AudioClip>> bank, string key, Func<string, AudioClip> make) =>
        bank[key] = [make(key)];

    private static void Takes(Dictionary<string, List<AudioClip>> bank, string key, int count, Func<string, int, AudioClip> make)
    {
        var takes = new List<AudioClip>(count);
        // The first take keeps the bare key and later ones count from 2, while the maker gets the
        // index from 0: three takes of K are K with 0, K_2 with 1 and K_3 with 2.
        for (var i = 0; i < count; i++) takes.Add(make(i == 0 ? key : key + "_" + (i + 1), i));
        bank[key] = takes;
    }

    private static List<AudioClip> Flatten()
    {
        var all = new List<AudioClip>();
        foreach (var takes in Built.Value.Values) all.AddRange(takes);
        return all;
    }
}
