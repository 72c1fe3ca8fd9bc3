/*
 * Checks the tool bubbles, above all the button that teaches the player with a hint arrow. The
 * number of right buttons pressed lives in the settings under RightButtonClickedKey, so it
 * outlasts a single bubble and decides whether the next one shows its arrow. Button fetches a
 * bubble from the ToolsManager catalogue and initialises it; the last test covers the catalogue's
 * own lookups.
 */
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Tests.Track.Objects;

[Collection("World")]
public sealed class ToolBubbleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each data row, so the scene is
    /// started anew for every case.
    /// </summary>
    private readonly ObjectsScene _scene = ObjectsScene.Start();

    private ToolBubbleButton Button(ToolType type, bool right)
    {
        var bubble = _scene.Host.Get<ToolsManager>().GetToolBubbleForType(type)!.Instantiate(_scene.World).GetComponent<ToolBubbleButton>()!;
        bubble.OnCreateBubble(right);
        return bubble;
    }

    /// <summary>
    /// With a hint limit of 2 the arrow still shows at a count of 2 and is gone at 3. A wrong
    /// button has none even at 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(2, true, true)]
    [InlineData(3, true, false)]
    [InlineData(0, false, false)]
    public void The_right_button_wears_the_hint_arrow_until_enough_right_buttons_were_pressed(int clicked, bool right, bool arrow)
    {
        Assert.Equal(2, TestKit.Current.gameConfig.rightButtonHint);
        // The count has to be stored before the bubble is created, as the arrow is checked
        // straight after with no step between.
        _scene.Host.Services.Settings.SetInt(ToolBubbleButton.RightButtonClickedKey, clicked);
        var button = Button(ToolType.ButtonGreen, right);
        Assert.Equal(right, button.IsRightTool);
        Assert.Equal(arrow, button.hintArrow!.ActiveSelf);
    }

    [Fact]
    public void Pressing_right_buttons_counts_up_to_one_past_the_hint_and_sinks_them()
    {
        _scene.Host.Services.Settings.SetInt(ToolBubbleButton.RightButtonClickedKey, 0);
        var counts = new List<int>();
        for (var i = 0; i < 5; i++)
        {
            Button(ToolType.ButtonRed, true).OnInteractWithBubble(false);
            counts.Add(_scene.Host.Services.Settings.GetInt(ToolBubbleButton.RightButtonClickedKey));
        }
        // The count stops at 3, the limit of 2 plus one, which is the first value that hides the
        // arrow.
        Assert.Equal([1, 2, 3, 3, 3], counts);

        var pressed = Button(ToolType.ButtonBlue, true);
        var wrong = Button(ToolType.ButtonRed, false);
        var wrongHeight = wrong.button!.LocalPosition.Y;
        pressed.OnInteractWithBubble(false);
        wrong.OnInteractWithBubble(true);
        // Sinking takes several frames, so the heights are compared after 20 steps; the wrong
        // button must still be at the height noted before its press.
        _scene.Host.Step(20);

        Assert.Equal(-1.7f, pressed.button!.LocalPosition.Y, 3);
        Assert.False(pressed.hintArrow!.ActiveSelf);
        Assert.Equal(wrongHeight, wrong.button.LocalPosition.Y);
        Assert.Equal(3, _scene.Host.Services.Settings.GetInt(ToolBubbleButton.RightButtonClickedKey));
    }

    [Fact]
    public void The_catalogue_hands_out_the_first_entry_of_a_type_and_every_offered_tool_has_a_bubble()
    {
        var tools = _scene.Host.Get<ToolsManager>();
        var first = tools.GetToolBubbleForType(ToolType.KeyRed);
        // The second red key goes to the end of the list. Assert.Same compares references, so the
        // lookup has to return the earlier entry.
        tools._allTools.Add(new ToolData { type = ToolType.KeyRed, toolBubbleLink = new("SecondRedKey", _ => { }) });
        Assert.Same(first, tools.GetToolBubbleForType(ToolType.KeyRed));

        foreach (var type in Enum.GetValues<ToolType>())
        {
            if (type == ToolType.None) continue;
            var bubble = tools.GetToolBubbleForType(type)!.Instantiate(_scene.World).GetComponent<ToolBubbleBase>()!;
            Assert.Equal(type, bubble.Type);
        }
        Assert.NotNull(tools.GetToolByType(ToolType.Hammer));
        // ButtonRed has a bubble yet no tool, so the two lookups have to be kept apart.
        Assert.Null(tools.GetToolByType(ToolType.ButtonRed));
        Assert.NotNull(tools.FxPickLink);
        Assert.NotNull(tools.FxPickUpWrongLink);
    }
}
