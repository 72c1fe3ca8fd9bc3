namespace ChimeraRun.Game.Audio;

/// <summary>
/// The authored sound and music lists: for each key its takes, its volume range and the
/// pitches a play picks from. Loud, frequent sounds sit lower; rare rewards stand out.
/// </summary>
internal static class SoundCatalogue
{
    /// <summary>Door pitches climb a major scale from the written chime: C D E F G A.</summary>
    public static readonly float[] GatePitches = [1f, 1.1225f, 1.2599f, 1.3348f, 1.4983f, 1.6818f];

    public static List<SoundManager.SoundWithKey> Effects() =>
    [
        Entry(SoundKeys.Click, 0.6f, 0.6f, [1f]),
        Entry(SoundKeys.Punch, 0.85f, 1f, [0.94f, 1f, 1.06f]),
        Entry(SoundKeys.Footstep, 0.3f, 0.4f, [0.94f, 1f, 1.06f]),
        Entry(SoundKeys.Lava, 0.5f, 0.6f, [0.95f, 1f, 1.05f]),
        Entry(SoundKeys.FaskHit, 0.7f, 0.7f, [1f]),
        Entry(SoundKeys.Jump, 0.7f, 0.7f, [1f, 1.04f]),
        Entry(SoundKeys.Land, 0.75f, 0.75f, [1f]),
        Entry(SoundKeys.Death, 0.9f, 0.9f, [1f]),
        Entry(SoundKeys.Big, 0.9f, 0.9f, [1f]),
        Entry(SoundKeys.Finish, 0.85f, 0.85f, [1f]),
        Entry(SoundKeys.Flask, 0.7f, 0.7f, [1f]),
        Entry(SoundKeys.Mutagen, 0.55f, 0.65f, [0.96f, 1f, 1.05f, 1.1f]),
        Entry(SoundKeys.Money, 0.5f, 0.6f, [1f, 1.0595f]),
        Entry(SoundKeys.Key, 0.75f, 0.75f, [1f]),
        Entry(SoundKeys.KickTrash, 0.75f, 0.85f, [0.95f, 1.05f]),
        Entry(SoundKeys.Bricks, 0.85f, 1f, [0.95f, 1f, 1.05f]),
        Entry(SoundKeys.GunBreak, 0.8f, 0.8f, [1f]),
        Entry(SoundKeys.GunShot, 0.55f, 0.65f, [0.95f, 1f, 1.05f]),
        Entry(SoundKeys.BossFLy, 1f, 1f, [1f]),
        Entry(SoundKeys.Gate, 0.75f, 0.75f, GatePitches),
        Entry(SoundKeys.Mutation, 0.8f, 0.8f, [1f]),
        Entry(SoundKeys.PopUp, 0.75f, 0.75f, [1f]),
        Entry(SoundKeys.MoneyClaim, 0.8f, 0.8f, [1f]),
        Entry(SoundKeys.ChestRoom, 0.8f, 0.8f, [1f]),
        Entry(SoundKeys.Chest, 0.85f, 0.85f, [1f]),
    ];

    public static List<SoundManager.SoundWithKey> Music() =>
    [
        Entry(SoundKeys.ShopLoop, 0.45f, 0.45f, []),
        Entry(SoundKeys.GameLoop, 0.4f, 0.4f, []),
    ];

    private static SoundManager.SoundWithKey Entry(string key, float volumeMin, float volumeMax, float[] pitches) => new()
    {
        key = key,
        volumeMin = volumeMin,
        volumeMax = volumeMax,
        clips = [.. SoundBank.ClipsOf(key)],
        pitches = [.. pitches],
    };
}
