using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>
/// Base of the doors that change the character's body: a green side that gives the character a
/// pair of parts of the monster being collected and a red side that gives the same slots from
/// random monsters. How the sides stand is each door's own; which side stands left is drawn at
/// creation. The door reacts to the first side entered only (<see cref="InteractWithDoor"/>).
/// </summary>
public abstract class ObstacleMutateDoorBase : ObstacleBase
{
    private UpgradeManager _upgrades = null!;

    // What the template made of the sides, handed over once by Bind; a door without a red side has none of its parts.
    public Transform? _greenRoot { get; private set; }
    public Transform? _redRoot { get; private set; }
    public Transform? _greenFxRoot { get; private set; }
    public Transform? _redFxRoot { get; private set; }
    public List<DoorCharParts> _greenDoorParts { get; } = new();
    public List<DoorCharParts> _redDoorParts { get; } = new();
    public Material? _selectedMatRed { get; private set; }
    public Material? _selectedMatGreen { get; private set; }

    public List<PartRootType> DoorPartsPair { get; private set; } = new();

    private readonly List<PlayerCharType> _choices = new();

    private LevelData? Run => Level.CurrentLevelData;

    protected override void Awake()
    {
        base.Awake();
        _upgrades = Require<UpgradeManager>();
    }

    public override void OnCreateObstacle()
    {
        DoorPartsPair = Run?.GetNextDoorPartsPair() ?? new List<PartRootType>();
        if (DoorPartsPair.Count == 0)
        {
            // Every pair of the run is handed out already: this door stays out of the run.
            GameObject.SetActive(false);
            return;
        }
        _greenFxRoot?.GameObject.SetActive(false);
        _redFxRoot?.GameObject.SetActive(false);
        if (HasRedSide)
            FirstTimeHint.Offer(GameObject, FirstTimeHint.MutateDoorKey, "GREEN: PARTS OF YOUR MONSTER  RED: RANDOM PARTS".Translate(Kit, "hint_mutate_door"));
        PlaceSides(World.Services.Random.Range(0f, 100f) <= 50f);
        Highlight(_greenDoorParts, _selectedMatGreen);
        Highlight(_redDoorParts, _selectedMatRed);
    }

    /// <summary>Puts the green side on the left (<paramref name="greenLeft"/>) or on the right.</summary>
    protected abstract void PlaceSides(bool greenLeft);

    /// <summary>Takes the sides its template made and the materials its figures light up in.</summary>
    internal void Bind(DoorSideParts green, DoorSideParts? red, Material selectedGreen, Material selectedRed)
    {
        _selectedMatGreen = selectedGreen;
        _selectedMatRed = selectedRed;
        _greenFxRoot = green.FxRoot;
        _greenDoorParts.AddRange(green.Parts);
        if (red != null)
        {
            _redFxRoot = red.FxRoot;
            _redDoorParts.AddRange(red.Parts);
        }
        TakeSides(green, red);
    }

    /// <summary>Keeps what this kind of door moves of its sides: the regular door moves the side roots.</summary>
    private protected virtual void TakeSides(DoorSideParts green, DoorSideParts? red)
    {
        _greenRoot = green.Root;
        _redRoot = red?.Root;
    }

    /// <summary>The bonus door has no red side.</summary>
    protected virtual bool HasRedSide => true;

    /// <summary>The character entered the green side (<paramref name="greenDoor"/>) or the red one.</summary>
    public virtual void InteractWithDoor(bool greenDoor)
    {
        if (Interacted) return;
        Interacted = true;
        Sound.PlayDoorPitch();
        PlayAnimationRoot(DoorPartsPair);
        var controller = Player;
        var run = Run;
        if (greenDoor)
        {
            foreach (var slot in DoorPartsPair)
            {
                controller?.ChangePlayerPart(run?.CollectCharType ?? PlayerCharType.Default, slot, true);
                if (run != null) run.RightPartsCollected++;
            }
            _greenFxRoot?.GameObject.SetActive(true);
        }
        else if (HasRedSide)
        {
            foreach (var slot in DoorPartsPair)
                if (RandomCharFor(run, slot) is { } monster) controller?.ChangePlayerPart(monster, slot, false);
            _redFxRoot?.GameObject.SetActive(true);
        }
        VibroController.PlayVibro(World.Services, HapticPattern.MediumImpact);
    }

    /// <summary>The conversion clip chosen by the first slot of the pair.</summary>
    private void PlayAnimationRoot(List<PartRootType> pair)
    {
        if (pair.Count == 0) return;
        var state = pair[0] switch
        {
            PartRootType.Head or PartRootType.Torso => AnimatorState.ConvertTorsoHead,
            PartRootType.ArmLeft or PartRootType.ArmRight => AnimatorState.ConvertHand,
            _ => AnimatorState.ConvertLeg,
        };
        Player.PlayAnimationState(state);
    }

    /// <summary>
    /// A monster drawn from the run's list for this slot alone, never the one whose part is worn
    /// there already, so the red door always visibly changes the slot; when the list holds only the
    /// worn one, any other monster of the catalogue (but the one being collected) is drawn. None
    /// when the run lists nobody for the slot.
    /// </summary>
    private PlayerCharType? RandomCharFor(LevelData? run, PartRootType slot)
    {
        var lists = run?.CollectRandomChars;
        if (lists == null) return null;
        foreach (var entry in lists)
        {
            if (entry.rType != slot) continue;
            if (entry.partChars.Count == 0) return null;
            var worn = Player.CurrentCharacter?.WornType(slot) ?? PlayerCharType.None;
            _choices.Clear();
            foreach (var c in entry.partChars)
                if (c != worn) _choices.Add(c);
            if (_choices.Count == 0) OthersInCatalogue(slot, worn, run!.CollectCharType);
            if (_choices.Count == 0) return entry.partChars[World.Services.Random.Range(0, entry.partChars.Count)];
            return _choices[World.Services.Random.Range(0, _choices.Count)];
        }
        return null;
    }

    private void OthersInCatalogue(PartRootType slot, PlayerCharType worn, PlayerCharType collected)
    {
        var catalogue = _upgrades.PartsData.ConfigData;
        if (catalogue == null) return;
        foreach (var config in catalogue)
            if (config.type > PlayerCharType.None && config.type != worn && config.type != collected && config.GetPart(slot) != null)
                _choices.Add(config.type);
    }

    private void Highlight(List<DoorCharParts> parts, Material? selected)
    {
        if (selected == null) return;
        foreach (var slot in DoorPartsPair)
            foreach (var p in parts)
            {
                if (p.type != slot) continue;
                if (p._part != null) p._part.SharedMaterial = selected;
                break;
            }
    }
}
