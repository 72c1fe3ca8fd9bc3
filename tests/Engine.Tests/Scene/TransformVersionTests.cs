/*
 * Checks that a transform's Version takes a value not seen before whenever its own pose or an
 * ancestor's changes, and that changes below leave it alone. Seen versions go into a HashSet whose
 * Add returns false for a repeat, so each assertion covers the whole history and not just the last
 * value.
 */
using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Tests.Scene;

[Collection("World")]
public class TransformVersionTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the tests do not share this
    /// world.
    /// </summary>
    private readonly World _world = new(new EngineServices());

    [Fact]
    public void A_change_anywhere_above_moves_the_version_and_a_change_below_does_not()
    {
        var root = _world.CreateObject("Root").Transform;
        var arm = _world.CreateObject("Arm", root).Transform;
        var hand = _world.CreateObject("Hand", arm).Transform;
        _ = hand.WorldMatrix;
        var seen = new HashSet<int> { hand.Version };
        var rootSeen = root.Version;

        // Repeated changes while nothing is read in between still count each time.
        for (var i = 0; i < 3; i++)
        {
            // Even the pass with i = 0, which writes a zero position and an identity rotation,
            // must yield a new version.
            root.LocalPosition = new Vector3(i, 0, 0);
            Assert.True(seen.Add(hand.Version));
            arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, i);
            Assert.True(seen.Add(hand.Version));
        }
        var rootNow = root.Version;
        hand.LocalScale = new Vector3(2, 2, 2);
        Assert.Equal(rootNow, root.Version);
        Assert.NotEqual(rootSeen, rootNow);
        Assert.True(seen.Add(hand.Version));
        // The world pose follows every change, however many came before the read.
        Assert.Equal(new Vector3(2, 0, 0), hand.Position);
    }

    [Fact]
    public void Reparenting_never_brings_back_an_earlier_version()
    {
        var busy = _world.CreateObject("Busy").Transform;
        var quiet = _world.CreateObject("Quiet").Transform;
        var item = _world.CreateObject("Item", busy).Transform;
        var child = _world.CreateObject("Child", item).Transform;
        var seenItem = new HashSet<int>();
        var seenChild = new HashSet<int>();
        // The busy parent changes twenty times while the quiet one is untouched. A version that
        // merely followed the current parent's count could drop back into the seen range after the
        // switch.
        for (var i = 0; i < 20; i++) { busy.LocalPosition = new Vector3(i, 0, 0); seenItem.Add(item.Version); seenChild.Add(child.Version); }
        item.SetParent(quiet);
        Assert.True(seenItem.Add(item.Version));
        Assert.True(seenChild.Add(child.Version));
        item.SetParent(null);
        Assert.True(seenItem.Add(item.Version));
        Assert.True(seenChild.Add(child.Version));
        quiet.LocalPosition = Vector3.One;
        // The last loop pass left the item at x = 19. It keeps that place through both SetParent
        // calls, and once detached it no longer follows the quiet parent's move.
        Assert.Equal(new Vector3(19, 0, 0), child.Position);
    }
}
