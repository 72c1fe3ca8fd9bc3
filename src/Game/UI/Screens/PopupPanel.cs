using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>
/// The card the small popups sit on: a framed panel under a coloured title ribbon, in a holder
/// that slides. The card is centred and narrower than the reference width, so it holds on
/// every canvas from tall phones to tablets.
/// </summary>
public sealed class PopupPanel
{
    private const float RibbonHeight = 190f;

    private PopupPanel(RectTransform holder, RectTransform card, RectTransform body, Text title)
    {
        Holder = holder;
        Card = card;
        Body = body;
        Title = title;
    }

    /// <summary>What slides in and out; give it the popup's transition.</summary>
    public RectTransform Holder { get; }

    /// <summary>Panel, ribbon and contents together: scale this to make the whole card grow.</summary>
    public RectTransform Card { get; }

    /// <summary>The panel's face; contents go here, centred on it.</summary>
    public RectTransform Body { get; }

    public Text Title { get; }

    /// <summary>Makes popup <typeparamref name="T"/> (inactive, as the popup manager keeps it) on its own card.</summary>
    public static (T popup, PopupPanel card) Create<T>(GUIPopupManager popups, string name, PopupId id, string title, string titleKey, Color ribbon, Vector2 size)
        where T : GUIPopup, new()
    {
        var popup = popups.CreatePopup<T>(name, id);
        return (popup, Build(popup.GetComponent<RectTransform>()!, title, titleKey, ribbon, size));
    }

    /// <param name="titleKey">The title's translation key; none for a title its popup words itself.</param>
    /// <param name="size">The panel's size; the ribbon rises above its top edge by half its own height.</param>
    public static PopupPanel Build(RectTransform popup, string title, string? titleKey, Color ribbon, Vector2 size)
    {
        var outer = size + new Vector2(0, RibbonHeight * 0.5f);
        var holder = UiBuilder.Element("Holder", popup, outer);
        var card = UiBuilder.Stretched("Card", holder);
        var panel = GuiWidgets.Panel(card, "Panel", size, new Vector2(0, -RibbonHeight * 0.25f));
        var body = panel.RectTransform;
        // A soft inner band gives the face some depth without competing with the contents.
        var face = UiBuilder.Image(body, "Face", UiAtlas.Get("UiPanel"), UiPalette.Cream, size - new Vector2(56, 56));
        face.RaycastTarget = false;

        var band = UiBuilder.Image(card, "Ribbon", UiAtlas.Get("UiButton"), ribbon, new Vector2(MathF.Min(size.X - 140, 680), RibbonHeight), new Vector2(0, outer.Y * 0.5f - RibbonHeight * 0.5f));
        band.RaycastTarget = false;
        var text = GuiWidgets.Label(band.RectTransform, "Title", title, 96, new Vector2(band.RectTransform.SizeDelta.X - 60, RibbonHeight - 50), new Vector2(0, 8));
        text.OutlineWidth = 9;
        if (titleKey != null) text.GameObject.AddComponent<LocalizeOnEnable>().key = titleKey;
        return new PopupPanel(holder, card, body, text);
    }

    /// <summary>A round close button on the card's top right corner.</summary>
    public Button CloseButton(Action onClose)
    {
        var body = Body.SizeDelta;
        var close = GuiWidgets.IconButton(Card, "CloseButton", "UiClose", new Vector2(150, 150), Body.AnchoredPosition + new Vector2(body.X * 0.5f - 34, body.Y * 0.5f - 34));
        // The handler plays the click itself.
        close.PlaysClick = false;
        close.IsCancel = true;
        close.OnClick.AddListener(onClose);
        return close;
    }

    /// <summary>The card slides in from <paramref name="fromY"/> above (or, negative, below) its place over <paramref name="seconds"/>.</summary>
    public void SlidesIn(GUIPopup popup, float fromY, float seconds) =>
        popup.transitions.Add(ScreenItemTransition.Slide(Holder, new Vector2(0, fromY), seconds));

    /// <summary>One of the popup's answers: a translated house button whose handler plays the click itself.</summary>
    public static Button Answer(RectTransform parent, string name, string label, string key, Color color, Vector2 size, Vector2 at, int fontSize,
        Action onClick, bool isDefault = false, bool isCancel = false)
    {
        var button = GuiWidgets.TextButton(parent, name, label, color, size, at, fontSize, key);
        button.PlaysClick = false;
        button.IsDefault = isDefault;
        button.IsCancel = isCancel;
        button.OnClick.AddListener(onClick);
        return button;
    }
}
