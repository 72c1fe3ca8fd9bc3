using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.UI.Screens.Bestiary;

/// <summary>
/// The monster on show in a preview room: the slots the player owns of the shown type wear its
/// parts, the others the grey placeholder set. It dances idly, turns into another monster
/// slot by slot with the part conversion, and grows a part just won where the placeholder was.
/// </summary>
public sealed class BeastiaryChar : BaseComponent
{
    private UpgradeManager _upgrades = null!;
    private PlayerController _player = null!;

    /// <summary>The preview's conversion is quicker than the run's: the shop is browsed, not played.</summary>
    public const float ConvertSeconds = 1f;

    private MonsterBody _body = null!;
    private Animator _animationPlayer = null!;
    private AnimationStatePlayer? _states;
    private AnimatorState prevState = AnimatorState.None;
    private readonly List<AnimatorState> _choices = new();

    public IReadOnlyList<PartConverter> PlayersPartsConverters => _body.Converters;

    /// <summary>The dance played last; <c>None</c> before the first.</summary>
    public AnimatorState PrevState => prevState;

    /// <summary>The room hands over the body and the animator it made for the monster.</summary>
    public void Bind(MonsterBody monster, Animator animator)
    {
        _body = monster;
        _animationPlayer = animator;
    }

    protected override void Awake()
    {
        _upgrades = Require<UpgradeManager>();
        _player = Require<PlayerController>();
    }

    protected override void Start()
    {
        _animationPlayer.SetLayerMask(ActionMasks.ActionLayer, ActionMasks.UpperBody);
        PlayAnimationState(GetNextState());
    }

    /// <summary>Dresses the monster as that type at once; <paramref name="whole"/> puts on the parts not owned yet too.</summary>
    public void GenerateCharacter(PlayerCharType type, bool whole = false)
    {
        foreach (var conv in PlayersPartsConverters) ChangePlayerPart(type, conv.PartType, true, false, whole);
    }

    /// <summary>Turns into another monster with the animated conversion; nothing while a slot is still converting.</summary>
    public void TransformCharacter(PartsConfigData config)
    {
        if (!IsConverterReady()) return;
        foreach (var conv in PlayersPartsConverters) ChangePlayerPart(config.type, conv.PartType, false, true);
        PlayAnimationState(GetNextState());
    }

    /// <summary>Grows a part just unlocked in place of its placeholder.</summary>
    public void UnlockNewPartWithAds(PlayerCharType type, PartRootType slot)
    {
        foreach (var conv in PlayersPartsConverters)
        {
            if (conv.PartType != slot) continue;
            if (!conv.IsReadyToConvert) return;
            conv.UnlockVideoPartFix();
            ChangePlayerPart(type, slot, false, true);
            return;
        }
    }

    /// <summary>Asked every frame while the shop is up: an index loop, so it boxes no enumerator.</summary>
    public bool IsConverterReady()
    {
        var converters = PlayersPartsConverters;
        for (var i = 0; i < converters.Count; i++)
            if (!converters[i].IsReadyToConvert) return false;
        return true;
    }

    /// <summary>Dresses one slot: the type's part when owned (or <paramref name="whole"/>), the placeholder when not; animated unless <paramref name="instant"/>.</summary>
    public void ChangePlayerPart(PlayerCharType c, PartRootType p, bool instant, bool notOnGenerate, bool whole = false)
    {
        var upgrades = _upgrades;
        var config = upgrades.GetCharConfig(c);
        if (config == null) return;
        var owned = whole || upgrades.GetUnlockedParts(c)?.partRootTypes.Contains(p) == true;
        var dummy = upgrades.GetDummyConfig();
        foreach (var conv in PlayersPartsConverters)
        {
            if (conv.PartType != p || !conv.IsReadyToConvert) continue;
            // As on the player's monster: an instant change dresses the from-object and shows it.
            if (instant) conv.RestOnFrom();
            var destination = instant ? conv.PartFrom : conv.IsForwardConvert ? conv.PartTo : conv.PartFrom;
            var part = config.GetPart(p);
            if (part != null && owned)
            {
                PartDresser.Dress(conv, destination, part, upgrades.GetPartMesh(c, part), instant, ConvertSeconds);
            }
            else
            {
                var placeholder = dummy?.GetPart(p);
                if (part != null && placeholder != null)
                    PartDresser.DressPlaceholder(conv, destination, placeholder, upgrades.GetPartMesh(PlayerCharType.Dummy, placeholder));
                // A slot that stays grey shows its new look at once: no morph from grey to grey.
                if (notOnGenerate && !instant) conv.UnlockedPartsFix();
                continue;
            }
            if (instant) continue;
            conv.ConvertPart(upgrades.GetTintConvertColor(config), ConvertSeconds);
        }
    }

    /// <summary>A dance other than the last one; <c>InShop</c> when the list offers no other.</summary>
    public AnimatorState GetNextState()
    {
        var dances = _player.PlayerFinishDance;
        if (dances.Count == 0) return AnimatorState.InShop;
        var random = World.Services.Random;
        if (prevState == AnimatorState.None)
        {
            prevState = dances[random.Range(0, dances.Count)];
            return prevState;
        }
        _choices.Clear();
        foreach (var d in dances)
            if (d != prevState && !_choices.Contains(d)) _choices.Add(d);
        if (_choices.Count == 0) return AnimatorState.InShop;
        prevState = _choices[random.Range(0, _choices.Count)];
        return prevState;
    }

    public void PlayAnimationState(AnimatorState state, Action? endAction = null)
    {
        var table = _player.PlayerStates;
        _states ??= AnimationStatePlayer.ForPreview(_animationPlayer, table);
        _states.Table = table;
        _states.PlayAnimationState(state, endAction);
    }
}
