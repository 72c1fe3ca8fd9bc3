using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Player.Body;

namespace ChimeraRun.Game.Player;

/// <summary>The objects the character template made for one monster, handed to its character before it wakes.</summary>
/// <param name="WorldRunner">The track follower that carries the monster along the track.</param>
/// <param name="ProgressRoot">Over the head: the main screen's power bar hovers here.</param>
/// <param name="ScaleRoot">Carries the body's overall size (rage and boss sizes act on it).</param>
/// <param name="RotateRoot">Leans while steering.</param>
/// <param name="TrailRoot">The speed trail, shown and hidden by the run.</param>
/// <param name="ToolSocket">In the right hand: the parent of a carried tool.</param>
/// <param name="NumberLabel">The number printed on the suit.</param>
/// <param name="Body">The rig and part renderers.</param>
public sealed record CharacterRig(
    TrackFollower WorldRunner,
    GameObject ProgressRoot,
    GameObject ScaleRoot,
    GameObject RotateRoot,
    GameObject TrailRoot,
    GameObject ToolSocket,
    TextMesh3D NumberLabel,
    MonsterBody Body);
