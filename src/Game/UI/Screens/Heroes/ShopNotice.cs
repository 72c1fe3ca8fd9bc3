using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>A mark on a shop entry that says something new waits there.</summary>
public sealed class ShopNotice : BaseComponent
{
    public static readonly GameEvent OnUpdateNotice = new();

    private static bool _charSkiped;
    private static bool _newHatOpened;

    public RectTransform? noticeIcon;
    private Action? _update;

    public static bool CharSkiped
    {
        get => _charSkiped;
        set
        {
            _charSkiped = value;
            OnUpdateNotice.Raise();
        }
    }

    public static bool NewHatOpened
    {
        get => _newHatOpened;
        set
        {
            _newHatOpened = value;
            OnUpdateNotice.Raise();
        }
    }

    protected override void OnEnable()
    {
        OnUpdateNotice.Subscribe(_update ??= UpdateNotice);
        UpdateNotice();
    }

    protected override void OnDisable() => OnUpdateNotice.Unsubscribe(_update!);

    public void UpdateNotice() => noticeIcon?.GameObject.SetActive(CharSkiped || NewHatOpened);
}
