/*
 * Creates the heroes popup's object tree in code and hands the finished pieces to the popup
 * through one bound view. Build makes two sliding halves under the root, the preview above and the
 * shop below, then has the tab builder fill both. The tab button, the tab's content and its two
 * looks are joined in a ShopPageConfig, which the popup receives with the picture and the backing
 * images. The touch cover is added to the root after both halves, and Bind comes last, once
 * everything it passes on exists.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.UI.Framework;
using static ChimeraRun.Game.UI.Screens.ScreenLayout;
using ChimeraRun.Game.UI.Screens.Bestiary;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>
/// Lays out the heroes popup: the preview room's picture fills the top of the screen with the
/// money, the close button and the side menus over it; the shop panel below it holds the tab
/// button, the page's unlock hint, the pages of portraits with arrows and page dots.
/// </summary>
public static class HeroesPopupBuilder
{
    /// <summary>Height of the shop panel at the bottom; the picture takes the rest of the screen.</summary>
    public const float ShopHeight = 960f;
    /// <summary>
    /// How far the preview runs down behind the shop: its bottom edge sits at 960 - 40 = 920, so no
    /// gap opens where the two meet.
    /// </summary>
    private const float Overlap = 40f;

    public static HeroesPopup Build(GUIPopupManager popups)
    {
        var p = popups.CreatePopup<HeroesPopup>("HeroesPopup", PopupId.BestiaryPopup);
        var root = p.GetComponent<RectTransform>()!;
        var backdrop = UiBuilder.Image(root, "Backdrop", UiAtlas.Get("UiWhite"), UiPalette.Night, Vector2.Zero);
        backdrop.RectTransform.Stretch();
        backdrop.PreserveAspect = false;

        var preview = UiBuilder.Stretched("PreviewArea", root);
        preview.Stretch(0, ShopHeight - Overlap, 0, 0);
        var back = UiBuilder.Image(preview, "PreviewBack", UiAtlas.Get("UiWhite"), BestiaryRoom.Backdrop, Vector2.Zero);
        back.RectTransform.Stretch();
        back.PreserveAspect = false;
        var picture = UiBuilder.Stretched("RoomPicture", preview).GameObject.AddComponent<RawImage>();

        var shop = UiBuilder.Element("ShopPanel", root, new Vector2(0, ShopHeight));
        // Anchored along the whole bottom edge, so the zero width in the size means as wide as the
        // root, while the height stays 960.
        shop.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, ShopHeight), Vector2.Zero);
        var panel = UiBuilder.Image(shop, "Panel", UiAtlas.Get("UiPanel"), UiPalette.PurpleDark, Vector2.Zero);
        panel.RectTransform.Stretch(-20, -60, -20, 0);
        var rim = UiBuilder.Image(shop, "Rim", UiAtlas.Get("UiPanel"), UiPalette.Purple, Vector2.Zero);
        // Leaves a strip across the top edge: it starts 934 up and ends 6 above the shop's 960, so
        // it is 32 high.
        rim.RectTransform.Stretch(-20, ShopHeight - 26, -20, -6);
        rim.RaycastTarget = false;
        var content = UiBuilder.Element("Content", shop, new Vector2(1080, ShopHeight));

        var (tabButton, selected, notSelected) = BuildTab(content);
        // Needs both parents ready, since the tab's objects are spread over the shop's content and
        // the preview.
        var heroes = ShopTabHeroesBuilder.Build(p, content, preview);
        var tab = new ShopPageConfig
        {
            type = ShopTabType.Characters,
            selectedRoot = selected,
            nonSelectedRoot = notSelected,
            tabSelectBtn = tabButton,
            shopTab = heroes,
        };

        WalletWidgets.MoneyPill(p.transitions, preview);
        var close = GuiWidgets.IconButton(preview, "CloseButton", "UiClose", new Vector2(150, 150));
        close.GetComponent<RectTransform>()!.Anchor(TopRight, new Vector2(-Margin, -Margin));
        close.PlaysClick = false;
        close.OnClick.AddListener(p.OnPopupCloseClick);
        // The button is a child of the preview, so this slide adds to the preview's own.
        p.transitions.Add(ScreenItemTransition.Slide(close.GetComponent<RectTransform>()!, new Vector2(0, 300), 0.3f));

        BuildBlocker(root);

        // The halves enter from opposite sides, preview from above and shop from below; the
        // backdrop has no transition and stays still behind them.
        p.transitions.Add(ScreenItemTransition.Slide(preview, new Vector2(0, 1400), 0.4f));
        p.transitions.Add(ScreenItemTransition.Slide(shop, new Vector2(0, -1200), 0.4f));
        p.Bind(new HeroesPopupView { _roomRTImage = picture, Backdrop = backdrop, PreviewBack = back, _pageConfigs = [tab] });
        return p;
    }

    /// <summary>The characters tab's button: a gold ribbon while selected, a grey one otherwise.</summary>
    private static (Button Button, RectTransform Selected, RectTransform NotSelected) BuildTab(RectTransform content)
    {
        var size = new Vector2(520, 140);
        // 960 * 0.5 - 20 = 460 up from the content's middle, so the 140 high button straddles the
        // panel's top edge.
        var button = UiBuilder.Button(content, "CharactersTab", null, Color.Clear, size, new Vector2(0, ShopHeight * 0.5f - 20));
        button.PlaysClick = false;
        var rt = button.GetComponent<RectTransform>()!;
        var on = UiBuilder.Image(rt, "Selected", UiAtlas.Get("UiButton"), UiPalette.Gold, size);
        var onLabel = GuiWidgets.Label(on.RectTransform, "Label", "MONSTERS", 76, size - new Vector2(60, 40), new Vector2(0, 6));
        onLabel.GameObject.AddComponent<LocalizeOnEnable>().key = "shop_title";
        var off = UiBuilder.Image(rt, "NotSelected", UiAtlas.Get("UiButton"), UiPalette.Grey, size);
        var offLabel = GuiWidgets.Label(off.RectTransform, "Label", "MONSTERS", 76, size - new Vector2(60, 40), new Vector2(0, 6));
        // Both looks use the same key, so swapping them changes the ribbon and not the text.
        offLabel.GameObject.AddComponent<LocalizeOnEnable>().key = "shop_title";
        // Starts in the unselected look; exactly one of the two roots should be active at a time.
        on.GameObject.SetActive(false);
        return (button, on.RectTransform, off.RectTransform);
    }

    /// <summary>A clear cover over the whole popup, up only while the preview transforms.</summary>
    private static void BuildBlocker(RectTransform root)
    {
        var holder = UiBuilder.Stretched("ShopBlocker", root);
        // The component sits on the holder, which stays active while only the child cover is
        // switched.
        var blocker = holder.GameObject.AddComponent<ShopBlocker>();
        var image = UiBuilder.Image(holder, "Cover", UiAtlas.Get("UiWhite"), Color.Clear, Vector2.Zero);
        image.RectTransform.Stretch();
        image.PreserveAspect = false;
        // ShopBlocker.IsBlocking reads this active state, so a cover left on would report the shop
        // as blocked from the start.
        image.GameObject.SetActive(false);
        blocker.Bind(image);
    }
}
