using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Progress;

/// <summary>
/// What is new in the collection since the player last looked in the heroes shop. A part gained
/// anywhere but in the shop (a free part for mutagens, a chest's prize) marks the shop's buttons
/// (<see cref="CharSkiped"/>) and its monster's portrait; opening the characters tab takes the
/// buttons' mark away, pressing a portrait or closing the shop its own. Kept for the session only.
/// </summary>
public sealed class CollectionNews
{
    private readonly World _world;
    private readonly List<PlayerCharType> _fresh = new();
    private bool _charSkiped;
    private bool _newHatOpened;

    public CollectionNews(World world) => _world = world;

    /// <summary>Something new waits in the characters tab.</summary>
    public bool CharSkiped
    {
        get => _charSkiped;
        set
        {
            _charSkiped = value;
            Changed();
        }
    }

    /// <summary>A new hat waits; no flow gives hats yet, so it is only ever cleared.</summary>
    public bool NewHatOpened
    {
        get => _newHatOpened;
        set
        {
            _newHatOpened = value;
            Changed();
        }
    }

    /// <summary>The shop's buttons carry a mark.</summary>
    public bool AnyNotice => _charSkiped || _newHatOpened;

    /// <summary>The monster gained a part the player has not looked at in the shop.</summary>
    public bool IsFresh(PlayerCharType type) => _fresh.Contains(type);

    public void PartGained(PlayerCharType type)
    {
        if (!_fresh.Contains(type)) _fresh.Add(type);
        CharSkiped = true;
    }

    public void Seen(PlayerCharType type)
    {
        if (_fresh.Remove(type)) Changed();
    }

    public void SeenAll()
    {
        if (_fresh.Count == 0) return;
        _fresh.Clear();
        Changed();
    }

    private void Changed() => _world.Events.Raise(new ShopNoticeChanged());
}
