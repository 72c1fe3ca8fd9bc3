using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Tests.Audio;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Tests.Player;

/// <summary>A monster on the shared rig with an animator, a state player over a table and an event trigger at its feet, in a started game.</summary>
internal sealed class AnimatedMonster
{
    public AnimatedMonster(IReadOnlyList<StateAndClip> table, string? configJson = null)
    {
        Game = new AudioHost(configJson);
        var root = World.CreateObject("Monster").Transform;
        Rig = MonsterRig.Build(World, root);
        Animator = root.GameObject.AddComponent<Animator>();
        Animator.SetLayerMask(ActionMasks.ActionLayer, ActionMasks.UpperBody);
        States = new AnimationStatePlayer(Animator, table);
        Trigger = root.GameObject.AddComponent<AnimationEventTrigger>();
        Trigger.leftSocket = Rig[PartType.LFoot];
        Trigger.rightSocket = Rig[PartType.RFoot];
        Trigger.isPlayer = true;
        Trigger._dustFx = new Template("Dust", go => go.AddComponent<TestDust>());
        Game.Audio.Played.Clear();
    }

    public AudioHost Game { get; }
    public World World => Game.Host.World;
    public MonsterRig Rig { get; }
    public Animator Animator { get; }
    public AnimationStatePlayer States { get; }
    public AnimationEventTrigger Trigger { get; }

    public void Frames(int n) => Game.Host.Step(n);

    public AnimationClip? BaseClip => Animator.GetState(0).Clip;

    public int SoundsOf(string key) => Game.PlayedKeys().Count(k => AudioHost.SoundKeyOf(k) == key);

    /// <summary>A dust puff that lives a fixed number of frames, then asks to go back to its pool.</summary>
    public sealed class TestDust : Component, IPooledEffect
    {
        public static int Made;
        private Action? _done;
        private int _left;

        public TestDust() => Made++;

        public void OnCreateFromPool(Action onComplete) => (_done, _left) = (onComplete, 12);

        protected override void Update()
        {
            if (_done == null || --_left > 0) return;
            var done = _done;
            _done = null;
            done();
        }
    }
}
