using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>
/// The shop's flags behind every <see cref="ShopNotice"/>, one set per world: setting one raises
/// <see cref="UpdateNotice"/> so every mark looks again.
/// </summary>
public sealed class ShopNoticeFlags
{
    private readonly World _world;
    private bool _charSkiped;
    private bool _newHatOpened;

    private ShopNoticeFlags(World world) => _world = world;

    public static ShopNoticeFlags Of(World world) => world.State(static w => new ShopNoticeFlags(w));

    public bool CharSkiped
    {
        get => _charSkiped;
        set
        {
            _charSkiped = value;
            _world.Events.Raise(new UpdateNotice());
        }
    }

    public bool NewHatOpened
    {
        get => _newHatOpened;
        set
        {
            _newHatOpened = value;
            _world.Events.Raise(new UpdateNotice());
        }
    }
}
