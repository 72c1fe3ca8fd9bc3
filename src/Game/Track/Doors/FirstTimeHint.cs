using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>
/// Explains a kind of door the first time the player meets one: a short line on screen as the
/// monster comes up to it, then never again (the settings store remembers it).
/// </summary>
public sealed class FirstTimeHint : BaseComponent
{
    private PlayerController _controller = null!;

    private UiToast _toast = null!;

    public const string MutateDoorKey = "HintMutateDoor";
    public const string ToolDoorKey = "HintToolDoor";

    /// <summary>How far ahead of the monster the door is when the line comes up: time to read and steer.</summary>
    public const float ShowDistance = 28f;

    private string _key = "";
    private string _text = "";

    protected override void Awake()
    {
        base.Awake();
        _controller = Require<PlayerController>();
        _toast = Require<UiToast>();
    }

    /// <summary>Adds the hint to <paramref name="door"/> unless the player has had it already.</summary>
    public static void Offer(GameObject door, string key, string text)
    {
        if (Seen(door.World, key) || door.GetComponent<FirstTimeHint>() != null) return;
        var hint = door.AddComponent<FirstTimeHint>();
        hint._key = key;
        hint._text = text;
    }

    public static bool Seen(World world, string key) => world.Services.Settings.GetInt(key, 0) != 0;

    protected override void Update()
    {
        var c = _controller.CurrentCharacter;
        if (c == null || c.CurrentPlayerState != PlayersCharacter.PlayerState.Following) return;
        var to = Transform.Position - c.Transform.Position;
        var ahead = Vector3.Dot(to, c.Transform.Forward);
        if (ahead < 0f || ahead > ShowDistance) return;
        Enabled = false;
        // Another door of the kind in the same level may have told it already.
        if (Seen(World, _key)) return;
        World.Services.Settings.SetInt(_key, 1);
        _toast.Show(_text);
    }
}
