using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Track.Tools;

/// <summary>
/// A coloured floor button. The right one carries a hint arrow until the player has pressed
/// a few right buttons; pressing sinks it into its base.
/// </summary>
public sealed class ToolBubbleButton : ToolBubbleBase
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    public const string RightButtonClickedKey = "RightButtonClicked";
    private const float PressedHeight = -1.7f;
    private const float PressTime = 0.2f;

    /// <summary>The arrow over the right button while the hint lasts.</summary>
    public GameObject hintArrow { get; private set; } = null!;

    /// <summary>The cap that sinks when pressed.</summary>
    public Transform button { get; private set; } = null!;

    /// <summary>Takes the cap and the hint arrow its template made.</summary>
    internal void Bind(Transform button, GameObject hintArrow)
    {
        this.button = button;
        this.hintArrow = hintArrow;
    }

    /// <summary>How many right buttons the player has pressed, counted up to the hint limit + 1.</summary>
    public int RightButtonClicked
    {
        get => World.Services.Settings.GetInt(RightButtonClickedKey);
        set => World.Services.Settings.SetInt(RightButtonClickedKey, value);
    }

    public override void OnCreateBubble(bool rightTool)
    {
        base.OnCreateBubble(rightTool);
        hintArrow.SetActive(rightTool && RightButtonClicked <= Kit.gameConfig.rightButtonHint);
    }

    public override void OnInteractWithBubble(bool rightBubble)
    {
        if (!IsRightTool) return;
        if (RightButtonClicked <= Kit.gameConfig.rightButtonHint) RightButtonClicked++;
        hintArrow.SetActive(false);
        var pressed = button;
        Tween.Cancel(pressed);
        var to = new Vector3(pressed.LocalPosition.X, PressedHeight, pressed.LocalPosition.Z);
        Tween.MoveLocal(pressed, to, PressTime).OnComplete(() => Tween.Cancel(pressed));
    }
}
