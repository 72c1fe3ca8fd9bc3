using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>The main screen's built-in praise, two or more different texts per kind so a kind never repeats itself.</summary>
public static class PerfectTextsContent
{
    public static List<UIPerfectTextData> Build() =>
    [
        Entry(PerfectTextType.None, "NICE!", "GOOD!"),
        Entry(PerfectTextType.Pieces, "SMASH!", "CRUSHED!", "BOOM!", "SHATTERED!"),
        Entry(PerfectTextType.BossFight, "KNOCKOUT!", "POW!", "BOSS BEATER!"),
        Entry(PerfectTextType.Rage, "RAGE MODE!", "UNSTOPPABLE!", "FURY!"),
        Entry(PerfectTextType.Jumper, "WHOOSH!", "SKY HIGH!", "AIRTIME!"),
        Entry(PerfectTextType.Finish, "PERFECT!", "AWESOME!", "LEGENDARY!"),
    ];

    private static UIPerfectTextData Entry(PerfectTextType type, params string[] texts) =>
        new() { type = type, perfectTexts = new List<string>(texts) };
}
