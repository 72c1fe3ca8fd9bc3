using System.Numerics;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>A mark on a shop entry that says something new waits there (see <see cref="ShopNoticeFlags"/>).</summary>
public sealed class ShopNotice : BaseComponent
{
    /// <summary>The badge; none until <see cref="Add"/> hands it over (adding the mark may already wake it).</summary>
    public RectTransform? noticeIcon { get; private set; }
    private GameEventHandler<UpdateNotice>? _update;

    protected override void OnEnable()
    {
        World.Events.Subscribe(_update ??= (in UpdateNotice _) => UpdateNotice());
        UpdateNotice();
    }

    protected override void OnDisable() => World.Events.Unsubscribe(_update!);

    public void UpdateNotice()
    {
        var flags = ShopNoticeFlags.Of(World);
        noticeIcon?.GameObject.SetActive(flags.CharSkiped || flags.NewHatOpened);
    }

    /// <summary>Puts a mark, a red badge with "!", at <paramref name="at"/> on <paramref name="parent"/>.</summary>
    public static ShopNotice Add(RectTransform parent, Vector2 at)
    {
        var icon = Badge(parent, "Notice", at);
        icon.GameObject.SetActive(false);
        var notice = parent.GameObject.AddComponent<ShopNotice>();
        notice.noticeIcon = icon;
        return notice;
    }

    /// <summary>The red badge every shop mark is drawn with.</summary>
    public static RectTransform Badge(RectTransform parent, string name, Vector2 at)
    {
        var dot = UiBuilder.Image(parent, name, UiAtlas.Get("UiCircle"), UiPalette.Red, new Vector2(64, 64), at);
        dot.RaycastTarget = false;
        GuiWidgets.Label(dot.RectTransform, "Mark", "!", 48, new Vector2(60, 60), new Vector2(0, 2));
        return dot.RectTransform;
    }
}
