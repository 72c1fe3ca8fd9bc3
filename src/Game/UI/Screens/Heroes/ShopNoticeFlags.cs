using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.UI.Screens.Heroes;

/// <summary>
/// The shop's flags behind every <see cref="ShopNotice"/>, one set per world: setting one raises
/// <see cref="UpdateNotice"/> so every mark looks again. A part gained anywhere but in the shop
/// (a free part for mutagens, a chest's prize) sets <see cref="CharSkiped"/>, which marks the
/// shop's buttons until the characters tab opens, and marks its monster's portrait until the
/// player presses it or closes the shop. Kept for the session only.
/// </summary>
public sealed class ShopNoticeFlags
{
    private readonly World _world;
    private bool _charSkiped;
    private bool _newHatOpened;
    private readonly List<PlayerCharType> _fresh = new();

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

    /// <summary>The monster gained a part the player has not looked at in the shop.</summary>
    public bool IsFresh(PlayerCharType type) => _fresh.Contains(type);

    public void PartGained(PlayerCharType type)
    {
        if (!_fresh.Contains(type)) _fresh.Add(type);
        CharSkiped = true;
    }

    public void Seen(PlayerCharType type)
    {
        if (_fresh.Remove(type)) _world.Events.Raise(new UpdateNotice());
    }

    public void SeenAll()
    {
        if (_fresh.Count == 0) return;
        _fresh.Clear();
        _world.Events.Raise(new UpdateNotice());
    }
}
