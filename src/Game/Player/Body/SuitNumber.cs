using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Body;

/// <summary>The runner's number on the back of the suit, 01 to 99, as the chasing camera sees it.</summary>
public static class SuitNumber
{
    /// <summary>Tens and units; a single digit shows with a leading zero.</summary>
    public static (int tens, int units) Digits(int n) => n >= 10 ? (n / 10 % 10, n % 10) : (0, n);

    public static string Text(int n)
    {
        var (t, u) = Digits(n);
        return string.Concat((char)('0' + t), (char)('0' + u));
    }

    /// <summary>Only the plain runner's torso is the suit that carries the number.</summary>
    public static bool IsSuit(PlayerCharType torso) => torso == PlayerCharType.Default;

    /// <summary>
    /// The number's label on the back of the torso, on the chest bone: that bone has a body of its
    /// own in a ragdoll, so the number falls with the back it is printed on.
    /// </summary>
    public static TextMesh3D Attach(World world, MonsterRig rig)
    {
        var go = world.CreateObject("SuitNumber", rig[PartType.Spine3]);
        go.Transform.LocalPosition = new Vector3(0, -0.1f, -0.2f);
        var text = go.AddComponent<TextMesh3D>();
        text.Size = 0.32f;
        text.Color = Color.White;
        return text;
    }
}
