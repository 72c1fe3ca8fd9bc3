using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.UI.Framework;
using static ChimeraRun.Game.UI.Screens.ScreenLayout;

namespace ChimeraRun.Game.UI.Screens.Chest;

/// <summary>
/// Lays out the chest room: a warm vault under turning rays, the best prize at the top with the
/// portrait of the monster whose part hides in a chest, nine chests in a three by three grid,
/// and below them the keys in hand, or the more-keys video with no-thanks, or OK.
/// </summary>
public static class ChestsScreenBuilder
{
    private static readonly Vector2 ChestCell = new(300, 270);

    public static ChestsScreen Build(GUIScreenManager screens)
    {
        var s = screens.CreateScreen<ChestsScreen>("ChestsScreen", ScreenId.Chests, 0.5f);
        s.ListenToRun();
        var root = s.GetComponent<RectTransform>()!;

        BuildBackdrop(root);
        var top = BuildTop(s, root);
        var grid = BuildChests(root);
        var bottom = BuildBottom(s, root);
        s.Bind(new ChestsScreenView
        {
            bestPriceRoot = top.best,
            bestPriceImage = top.portrait,
            notCollectedRoot = top.notCollected,
            collectedRoot = top.collected,
            coinTemplate = top.coin,
            coinCounter = top.counter,
            _chestItemLink = new Template("ChestItem", ChestItemBuilder.Build, startsActive: false),
            chestsParent = grid,
            hintRoot = bottom.hint,
            havekeysRoot = bottom.keys,
            moreKeysBtn = bottom.video,
            keysCount = bottom.videoLabel,
            noThxRoot = bottom.noThx,
            okBtnRoot = bottom.ok,
        });
        // The scene's only chest room: registered so the run report finds it.
        screens.World.TryRegisterSingleton(typeof(ChestsScreen), s);
        return s;
    }

    /// <summary>The vault: a deep purple wall with slow rays and a darker floor, drawn over the switched-off game camera.</summary>
    private static void BuildBackdrop(RectTransform root)
    {
        var wall = UiBuilder.Image(root, "Wall", UiAtlas.Get("UiWhite"), UiPalette.PurpleDark, Vector2.Zero);
        wall.RectTransform.Stretch();
        wall.RaycastTarget = false;
        wall.PreserveAspect = false;
        var rays = UiBuilder.Image(root, "Rays", UiAtlas.Get("UiRays"), UiPalette.GoldLight.WithAlpha(0.16f), new Vector2(2200, 2200), new Vector2(0, 60));
        rays.RaycastTarget = false;
        rays.GameObject.AddComponent<Spinner>().speed = 8f;
        var floor = UiBuilder.Image(root, "Floor", UiAtlas.Get("UiWhite"), UiPalette.Night.WithAlpha(0.45f), new Vector2(1400, 560));
        floor.RectTransform.Anchor(Bottom, Vector2.Zero);
        floor.RaycastTarget = false;
        floor.PreserveAspect = false;
        var edge = UiBuilder.Image(root, "FloorEdge", UiAtlas.Get("UiWhite"), UiPalette.Purple.WithAlpha(0.8f), new Vector2(1400, 12));
        edge.RectTransform.Anchor(Bottom, new Vector2(0, 554));
        edge.RaycastTarget = false;
        edge.PreserveAspect = false;
    }

    /// <summary>Money at the top left (coins fly there), the title, and the best prize panel.</summary>
    private static (RectTransform best, RawImage portrait, RectTransform notCollected, RectTransform collected, Image coin, RectTransform counter) BuildTop(ChestsScreen s, RectTransform root)
    {
        var pill = WalletWidgets.MoneyPill(s.transitions, root);

        var head = UiBuilder.Element("Head", root, new Vector2(1000, 420));
        head.Anchor(Top, new Vector2(0, -Margin - 130));
        var title = GuiWidgets.Label(head, "Title", "CHEST ROOM", 110, new Vector2(900, 130), new Vector2(0, 130), UiPalette.GoldLight);
        title.OutlineWidth = 11;
        title.GameObject.AddComponent<LocalizeOnEnable>().key = "popup_chestroom_title";

        var best = UiBuilder.Image(head, "BestPriceRoot", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.6f), new Vector2(640, 220), new Vector2(0, -60));
        var frame = UiBuilder.Image(best.RectTransform, "PortraitFrame", UiAtlas.Get("UiPanel"), UiPalette.Gold, new Vector2(200, 200), new Vector2(-215, 0));
        // Under the portrait, so the frame never shows empty while the portrait is not drawn yet.
        UiBuilder.Image(frame.RectTransform, "PortraitBack", UiAtlas.Get("UiPanel"), UiPalette.Purple, new Vector2(176, 176));
        GuiWidgets.Label(frame.RectTransform, "Mystery", "?", 130, new Vector2(160, 160));
        var portraitRt = UiBuilder.Element("Portrait", frame.RectTransform, new Vector2(176, 176));
        var portrait = portraitRt.GameObject.AddComponent<RawImage>();
        portrait.Color = Color.White;
        var label = GuiWidgets.Label(best.RectTransform, "Label", "BEST PRIZE", 56, new Vector2(380, 70), new Vector2(90, 45), UiPalette.GoldLight);
        label.GameObject.AddComponent<LocalizeOnEnable>().key = "popup_chestroom_best";
        var findPart = GuiWidgets.Label(best.RectTransform, "NotCollected", "FIND A NEW PART!", 44, new Vector2(380, 60), new Vector2(90, -30));
        findPart.GameObject.AddComponent<LocalizeOnEnable>().key = "popup_chestroom_findpart";
        var collected = UiBuilder.Element("CollectedRoot", best.RectTransform, new Vector2(380, 80), new Vector2(90, -30));
        UiBuilder.Image(collected, "Check", UiAtlas.Get("UiCheck"), UiPalette.Green, new Vector2(70, 70), new Vector2(-150, 0));
        GuiWidgets.Label(collected, "Label", "COLLECTED!", 50, new Vector2(280, 60), new Vector2(40, 0), UiPalette.GreenLight).GameObject.AddComponent<LocalizeOnEnable>().key = "popup_chestroom_collected";
        collected.GameObject.SetActive(false);

        var slide = ScreenItemTransition.Slide(head, new Vector2(0, 900), 0.4f);
        slide.usePunch = true;
        slide.punch = slide.endPosition + new Vector3(0, -25, 0);
        s.transitions.Add(slide);

        // The coin burst flies to this screen's counter while the room is up.
        var coin = UiBuilder.Image(root, "CoinTemplate", UiAtlas.Get("UiCoin"), Color.White, new Vector2(90, 90));
        coin.RaycastTarget = false;
        coin.GameObject.SetActive(false);
        return (best.RectTransform, portrait, findPart.RectTransform, collected, coin, pill);
    }

    /// <summary>The grid the chests are made in, and the chest template.</summary>
    private static RectTransform BuildChests(RectTransform root)
    {
        var grid = UiBuilder.Element("Chests", root, new Vector2(3 * ChestCell.X + 60, 3 * ChestCell.Y + 60), new Vector2(0, -80));
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = ChestCell;
        layout.Spacing = new Vector2(20, 20);
        layout.Columns = 3;
        return grid;
    }

    /// <summary>Hint and keys, the more-keys video with no-thanks under it, or OK once every chest is open.</summary>
    private static (RectTransform hint, KeysDisplay keys, VideoWait video, Text videoLabel, RectTransform noThx, RectTransform ok) BuildBottom(ChestsScreen s, RectTransform root)
    {
        var bottom = UiBuilder.Element("Bottom", root, new Vector2(1080, 520));
        bottom.Anchor(Bottom, new Vector2(0, 40));

        var hint = GuiWidgets.Label(bottom, "Hint", "TAP A CHEST TO OPEN IT", 60, new Vector2(900, 80), new Vector2(0, 110));
        hint.GameObject.AddComponent<LocalizeOnEnable>().key = "popup_chestroom_hint";

        var keys = UiBuilder.Image(bottom, "HaveKeysRoot", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.5f), new Vector2(480, 150), new Vector2(0, -40));
        var row = WalletWidgets.KeysRow(keys.RectTransform, 120, 140);

        var video = GuiWidgets.VideoButton(bottom, "MoreKeysBtn", "KEYS +3", UiPalette.Orange, new Vector2(720, 210), new Vector2(0, 60), 76);
        video.MainButton.PlaysClick = false;
        video.MainButton.IsDefault = true;
        video.MainButton.OnClick.AddListener(s.OnAddKeysClicked);
        var videoLabel = video.View.label;
        UiBuilder.Image(video.CachedRectTransform!, "Key", UiAtlas.Get("UiKey"), Color.White, new Vector2(130, 130), new Vector2(330, 50));

        // Well apart from the video button: a hurried tap on one never lands on the other.
        var noThx = UiBuilder.Button(bottom, "NoThxBtn", UiAtlas.Get("UiPill"), UiPalette.Night.WithAlpha(0.35f), new Vector2(420, 100), new Vector2(0, -175));
        noThx.PlaysClick = false;
        noThx.IsCancel = true;
        noThx.OnClick.AddListener(s.OnOkBtnClicked);
        var noThxRoot = noThx.GetComponent<RectTransform>()!;
        var noThxText = GuiWidgets.Label(noThxRoot, "Label", "NO THANKS", 54, new Vector2(380, 80), default, UiPalette.Cream);
        noThxText.GameObject.AddComponent<LocalizeOnEnable>().key = "finish_screen_nothx";

        var ok = GuiWidgets.TextButton(bottom, "OkBtn", "CONTINUE", UiPalette.Green, new Vector2(680, 200), new Vector2(0, 0), 84, "popup_chestroom_continue");
        ok.PlaysClick = false;
        ok.IsDefault = true;
        ok.OnClick.AddListener(s.OnOkBtnClicked);

        var rise = ScreenItemTransition.Slide(bottom, new Vector2(0, -700), 0.4f);
        s.transitions.Add(rise);
        return (hint.RectTransform, row, video, videoLabel, noThxRoot, ok.GetComponent<RectTransform>()!);
    }
}
