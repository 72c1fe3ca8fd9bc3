using ChimeraRun.Engine;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>A mark on a shop entry that says something new waits there; it follows <see cref="CollectionNews"/>.</summary>
public sealed class ShopNotice : BaseComponent
{
    public RectTransform? noticeIcon;
    private UpgradeManager _upgrades = null!;
    private GameEventHandler<ShopNoticeChanged>? _onChanged;

    protected override void Awake()
    {
        base.Awake();
        _upgrades = Require<UpgradeManager>();
    }

    protected override void OnEnable()
    {
        World.Events.Subscribe(_onChanged ??= OnChanged);
        UpdateNotice();
    }

    protected override void OnDisable() => World.Events.Unsubscribe(_onChanged!);

    private void OnChanged(in ShopNoticeChanged e) => UpdateNotice();

    public void UpdateNotice() => noticeIcon?.GameObject.SetActive(_upgrades.News.AnyNotice);

    /// <summary>Puts a mark, a red badge with "!", at <paramref name="at"/> on <paramref name="parent"/>.</summary>
    public static ShopNotice Add(RectTransform parent, System.Numerics.Vector2 at)
    {
        var icon = Badge(parent, "Notice", at);
        icon.GameObject.SetActive(false);
        var notice = parent.GameObject.AddComponent<ShopNotice>();
        notice.noticeIcon = icon;
        return notice;
    }

    /// <summary>The red badge every shop mark is drawn with.</summary>
    public static RectTransform Badge(RectTransform parent, string name, System.Numerics.Vector2 at)
    {
        var dot = UiBuilder.Image(parent, name, UiAtlas.Get("UiCircle"), UiPalette.Red, new System.Numerics.Vector2(64, 64), at);
        dot.RaycastTarget = false;
        GuiWidgets.Label(dot.RectTransform, "Mark", "!", 48, new System.Numerics.Vector2(60, 60), new System.Numerics.Vector2(0, 2));
        return dot.RectTransform;
    }
}
