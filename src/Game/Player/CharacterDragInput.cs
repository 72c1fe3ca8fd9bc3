using System.Numerics;
using ChimeraRun.Engine.Input;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player;

/// <summary>
/// Feeds the finger and the steering keys to the monster. Drags arrive in reference pixels (the
/// window scaled to 1080 wide), on the frames the finger moved; A/D and the arrow keys steer at a steady
/// pace, so the game plays without a pointer too.
/// </summary>
public sealed class CharacterDragInput : BaseComponent
{
    private PauseManager _pause = null!;

    /// <summary>Window widths per second a held steering key is worth.</summary>
    public float keySteerPerSecond = 1.1f;

    private PlayersCharacter? _character;

    protected override void Awake()
    {
        base.Awake();
        _pause = Require<PauseManager>();
    }

    protected override void Update()
    {
        var c = _character ??= GetComponent<PlayersCharacter>();
        // A paused run hears nothing: the pause panel is being used.
        if (c == null || _pause.IsPaused == true) return;
        var input = World.Services.Input;
        var key = (input.IsKeyHeld(Key.Right) || input.IsKeyHeld(Key.D) ? 1f : 0f) - (input.IsKeyHeld(Key.Left) || input.IsKeyHeld(Key.A) ? 1f : 0f);
        c.IsFingerDown = input.FingerHeld || key != 0f;
        var toReference = DragSteering.ReferenceWidth / MathF.Max(1f, input.ScreenSize.X);
        var drag = input.DragDelta;
        if (drag != Vector2.Zero) c.TranslateAB(new Vector2(drag.X * toReference, 0f));
        if (key != 0f) c.TranslateAB(new Vector2(key * keySteerPerSecond * DragSteering.ReferenceWidth * World.Time.DeltaTime, 0f));
    }
}
