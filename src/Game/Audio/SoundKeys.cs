/*
 * Gives each sound and music loop the string that ties its authored entry, its clips and its play
 * calls together. SoundCatalogue passes a key to SoundBank.ClipsOf to fill an entry, and
 * SoundManager later finds that entry by the same text. SoundManager's match is exact and
 * case-sensitive, and playing a key with no entry is silent, not an error.
 */
namespace ChimeraRun.Game.Audio;

/// <summary>The keys of every sound and music loop the game plays.</summary>
public static class SoundKeys
{
    public const string Click = "QD_Click";
    public const string Punch = "QD_Punch";
    public const string Footstep = "QD_Footstep";
    public const string Lava = "QD_Lava";
    /// <summary>
    /// A key of its own, separate from Flask: the catalogue holds an entry for each.
    /// </summary>
    public const string FaskHit = "QD_FaskHit";
    public const string Jump = "QD_Jump";
    public const string Land = "QD_Land";
    public const string Death = "QD_Death";
    public const string Big = "QD_Big";
    public const string Finish = "QD_Finish";
    public const string Flask = "QD_Flask";
    public const string Mutagen = "QD_Mutagen";
    public const string Money = "QD_Money";
    public const string Key = "QD_Key";
    public const string KickTrash = "QD_KickTrash";
    public const string Bricks = "QD_Bricks";
    public const string GunBreak = "QD_GunBreak";
    public const string GunShot = "QD_GunShot";
    public const string BossFLy = "QD_BossFLy";
    public const string Gate = "QD_Gate";
    public const string Mutation = "QD_Mutation";
    public const string PopUp = "QD_PopUp";
    public const string MoneyClaim = "QD_MoneyClaim";
    public const string ChestRoom = "QD_ChestRoom";
    public const string Chest = "QD_Chest";

    /// <summary>Music of the heroes popup.</summary>
    public const string ShopLoop = "QD_ShopLoop";

    /// <summary>Music for the run itself.</summary>
    public const string GameLoop = "QD_GameLoop";

    /// <summary>Every effect key, in the order the sound list holds them.</summary>
    public static readonly string[] Effects =
    [
        Click, Punch, Footstep, Lava, FaskHit, Jump, Land, Death, Big, Finish, Flask, Mutagen, Money, Key,
        KickTrash, Bricks, GunBreak, GunShot, BossFLy, Gate, Mutation, PopUp, MoneyClaim, ChestRoom, Chest,
    ];

    /// <summary>
    /// Same order as SoundCatalogue.Music. PlayLoopMusic searches those entries, while PlaySound
    /// looks only among the effects.
    /// </summary>
    public static readonly string[] Music = [ShopLoop, GameLoop];
}
