/*
 * Maps a monster type to its four authored colours through a single stateless lookup that can be
 * called at any time and in any order. Each entry passes its hex strings to MonsterPalette.Hex by
 * position, so two swapped strings still compile and simply trade roles on the monster. Nothing is
 * cached here: a caller that asks twice runs the conversion twice. The entries follow the shop
 * order of CharacterCatalogue's page layout, which helps when checking that a new monster has been
 * given colours.
 */
using ChimeraRun.Game.Player.Models;
namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>The authored colours of every monster; the conversion tint is each monster's accent.</summary>
public static class MonsterPalettes
{
    /// <summary>
    /// Every type that CharacterCatalogue.Playable yields has an arm of its own; whatever else
    /// comes in, such as Dummy, None or an undefined enum value, takes the last arm and gets four
    /// greys from "#9A9AA6" down to "#5A5A66". That arm keeps the switch from throwing, but it also
    /// means a monster added to the shop without an arm here turns up grey instead of raising an
    /// error. A colour may fill two places on purpose of contrast or glow alike: Headless passes
    /// "#4FD3FF" third and fourth, so changing one leaves the other as it was.
    /// </summary>
    public static MonsterPalette For(PlayerCharType type) => type switch
    {
        PlayerCharType.Default => MonsterPalette.Hex("#3D7BFF", "#F4F6FF", "#FFD23F", "#2B2B3A"),
        PlayerCharType.Huga => MonsterPalette.Hex("#8E4FD6", "#D9B8FF", "#FFF4D6", "#FFE14D"),
        PlayerCharType.Shouter => MonsterPalette.Hex("#F0483E", "#FFB3A8", "#FFFFFF", "#FFE14D"),
        PlayerCharType.Reptiloid => MonsterPalette.Hex("#3FBF4A", "#F2E36B", "#1F7A34", "#FF9A1F"),
        PlayerCharType.Cat => MonsterPalette.Hex("#FF9A2E", "#FFE3C2", "#C9621A", "#6BE35A"),
        PlayerCharType.Grinch => MonsterPalette.Hex("#6FCF3A", "#E23B3B", "#FFFFFF", "#FFE14D"),
        PlayerCharType.Puffhead => MonsterPalette.Hex("#FF7EC8", "#FFD1EC", "#A44BFF", "#2B2B3A"),
        PlayerCharType.Creature => MonsterPalette.Hex("#2BB3A3", "#9FF0DF", "#0E6F7A", "#FFEE55"),
        PlayerCharType.Doll => MonsterPalette.Hex("#F7E6DA", "#E2344F", "#6B3A2A", "#222222"),
        PlayerCharType.Owl => MonsterPalette.Hex("#9C6B3E", "#F1D9B0", "#FFB020", "#FFE14D"),
        PlayerCharType.Booker => MonsterPalette.Hex("#4F6DB8", "#FFF6DC", "#C9A23A", "#2B2B3A"),
        PlayerCharType.Deer => MonsterPalette.Hex("#B9783F", "#FFF1DC", "#5A3A1E", "#2B2B3A"),
        PlayerCharType.PineTree => MonsterPalette.Hex("#2E9E4F", "#7A4A26", "#FFD23F", "#FFFFFF"),
        PlayerCharType.Mandragora => MonsterPalette.Hex("#D9B38C", "#6CC24A", "#8A5A35", "#2B2B3A"),
        PlayerCharType.Headless => MonsterPalette.Hex("#3B3355", "#B8B0D6", "#4FD3FF", "#4FD3FF"),
        PlayerCharType.Chicken => MonsterPalette.Hex("#FFFFFF", "#FFC21F", "#F03A3A", "#2B2B3A"),
        PlayerCharType.Eyes => MonsterPalette.Hex("#C23BD1", "#FFFFFF", "#FF6FE0", "#2A9DFF"),
        PlayerCharType.Mummy => MonsterPalette.Hex("#E8DDBE", "#B8A98A", "#7A6A4E", "#FF4D2E"),
        PlayerCharType.Hive => MonsterPalette.Hex("#FFC928", "#4A3320", "#DDF4FF", "#2B2B3A"),
        PlayerCharType.FireElemental => MonsterPalette.Hex("#FF6A00", "#FFD23F", "#FF2E1F", "#FFFFFF"),
        PlayerCharType.Crab => MonsterPalette.Hex("#FF5533", "#FFC2A8", "#B8321C", "#2B2B3A"),
        PlayerCharType.Pumpkin => MonsterPalette.Hex("#FF8C1A", "#3E8E3A", "#FFE14D", "#FFE14D"),
        PlayerCharType.Cypher => MonsterPalette.Hex("#222831", "#454E5C", "#39FF88", "#39FF88"),
        PlayerCharType.Yeti => MonsterPalette.Hex("#EAF4FF", "#7FB2E5", "#B7C8D9", "#2B2B3A"),
        PlayerCharType.Jellyfish => MonsterPalette.Hex("#7FD8FF", "#FF8AD8", "#D9F6FF", "#2B2B3A"),
        PlayerCharType.Spider => MonsterPalette.Hex("#2D2D3A", "#E8263A", "#5A5A70", "#FF3B3B"),
        PlayerCharType.Cash => MonsterPalette.Hex("#3CB371", "#D8F5C8", "#FFD23F", "#2B2B3A"),
        PlayerCharType.Mushroom => MonsterPalette.Hex("#E8333D", "#FFF1DC", "#FFFFFF", "#2B2B3A"),
        PlayerCharType.Geometric => MonsterPalette.Hex("#36D6E7", "#2A6BD6", "#FFFFFF", "#FF3BD0"),
        PlayerCharType.Mindflayer => MonsterPalette.Hex("#7B4FA0", "#C9A8E8", "#3B2355", "#FFE14D"),
        PlayerCharType.Cactus => MonsterPalette.Hex("#4CAF50", "#A8E07A", "#FF6FAE", "#2B2B3A"),
        PlayerCharType.Caterpillar => MonsterPalette.Hex("#9BE34A", "#FFE14D", "#3F7A1E", "#2B2B3A"),
        PlayerCharType.Bubbles => MonsterPalette.Hex("#A8E6FF", "#FFC2F0", "#FFFFFF", "#2B2B3A"),
        PlayerCharType.Chebur => MonsterPalette.Hex("#A0703C", "#F2D3A8", "#6B4423", "#2B2B3A"),
        _ => MonsterPalette.Hex("#9A9AA6", "#B8B8C2", "#7A7A86", "#5A5A66"),
    };
}
