using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.UI.Framework;
using static ChimeraRun.Game.UI.Screens.ScreenLayout;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>The wallet's pieces that result screens share: the money pill the coins fly to, and the row of key slots.</summary>
public static class WalletWidgets
{
    /// <summary>The money counter at the top left, sliding in with its screen or popup; returns the pill (the coin burst's target).</summary>
    public static RectTransform MoneyPill(List<ScreenItemTransition> transitions, RectTransform root)
    {
        var money = GuiWidgets.CurrencyPill(root, "MoneyRoot", "UiCoin", Vector2.Zero, 330);
        var pill = money.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        pill.Anchor(TopLeft, new Vector2(Margin + 30, -Margin - 20));
        money.GameObject.AddComponent<CoinsSetter>().textField = money;
        transitions.Add(ScreenItemTransition.Slide(pill, new Vector2(0, 300), 0.3f));
        return pill;
    }

    /// <summary>Three key slots, <paramref name="step"/> apart and <paramref name="size"/> big, centred in <paramref name="parent"/>.</summary>
    public static KeysDisplay KeysRow(RectTransform parent, float size, float step)
    {
        var row = parent.GameObject.AddComponent<KeysDisplay>();
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * step, 0);
            var empty = UiBuilder.Image(parent, "KeyEmpty" + i, UiAtlas.Get("UiKeyOff"), Color.White, new Vector2(size, size), at);
            var full = UiBuilder.Image(parent, "KeyFull" + i, UiAtlas.Get("UiKey"), Color.White, new Vector2(size, size), at);
            row._displayConfig.Add(new TokenDisplayConfig { emptyRoot = empty.GameObject, fullRoot = full.GameObject });
        }
        return row;
    }
}
