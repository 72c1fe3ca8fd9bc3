using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>A mark on a shop entry that says something new waits there (see <see cref="ShopNoticeFlags"/>).</summary>
public sealed class ShopNotice : BaseComponent
{
    public RectTransform? noticeIcon;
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
}
