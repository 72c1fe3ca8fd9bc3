using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Progress;

namespace ChimeraRun.Game.Player.Roles;

/// <summary>
/// The monster's six swappable body parts: dressing each slot in a monster type's part, at once
/// or blended, what each slot shows now, and the number printed on the suit.
/// </summary>
public sealed class CharacterParts : CharacterRole
{
    private UpgradeManager _upgrades = null!;
    private PlayerController _player = null!;

    private List<PartConverter>? _converters;
    private List<PlayerPartController>? _parts;

    /// <summary>The part objects (two per slot) among the children, in hierarchy order; gathered once.</summary>
    public IReadOnlyList<PlayerPartController> PlayersParts
    {
        get
        {
            if (_parts != null) return _parts;
            _parts = new List<PlayerPartController>();
            GameObject.GetComponentsInChildren(_parts, includeInactive: true);
            return _parts;
        }
    }

    /// <summary>The slot converters among the active children, in hierarchy order; gathered once.</summary>
    public IReadOnlyList<PartConverter> PlayersPartsConverters
    {
        get
        {
            if (_converters != null) return _converters;
            _converters = new List<PartConverter>();
            GameObject.GetComponentsInChildren(_converters);
            return _converters;
        }
    }

    public int SuitNumberValue { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _upgrades = Require<UpgradeManager>();
        _player = Require<PlayerController>();
    }

    internal void ChangePlayerPart(PlayerCharType c, PartRootType p, bool isRightPart, bool instant)
    {
        var upgrades = _upgrades;
        var config = upgrades?.GetCharConfig(c);
        if (upgrades == null || config == null) return;
        var converters = PlayersPartsConverters;
        for (var i = 0; i < converters.Count; i++)
        {
            var conv = converters[i];
            if (conv.PartType != p || !conv.IsReadyToConvert) continue;
            // An instant change always dresses the from-object and shows it (a slot that blended before
            // turns back to it); an animated one dresses the hidden object and blends into it.
            if (instant) conv.RestOnFrom();
            var destination = instant ? conv.PartFrom : conv.IsForwardConvert ? conv.PartTo : conv.PartFrom;
            var data = config.GetPart(p);
            if (data != null) PartDresser.Dress(conv, destination, data, upgrades.GetPartMesh(c, data), instant);
            if (p == PartRootType.Torso) DressSuitNumber(c);
            if (instant) continue;
            conv.ConvertPart(upgrades.GetTintConvertColor(config), 2f);
            World.Events.Raise(new PlayerPartChanged(c, p, isRightPart));
        }
    }

    /// <summary>Dresses every slot at once in the chosen monster; the default one also picks its gender's moves.</summary>
    internal void InstantPartsChange()
    {
        var current = _upgrades.CurrentChar;
        var states = Character.States;
        if (states != null) states.IsGirl = current == PlayerCharType.Default && _upgrades.IsMaleGender == false;
        foreach (var conv in PlayersPartsConverters) ChangePlayerPart(current, conv.PartType, true, true);
    }

    /// <summary>The monster type worn in <paramref name="slot"/>, as shown now.</summary>
    public PlayerCharType WornType(PartRootType slot)
    {
        var upgrades = _upgrades;
        foreach (var conv in PlayersPartsConverters)
        {
            if (conv.PartType != slot) continue;
            var mesh = conv.Shown.CachedSkinnedRenderer.Mesh;
            return mesh == null || upgrades == null ? PlayerCharType.None : upgrades.PartsData.TypeOf(mesh);
        }
        return PlayerCharType.None;
    }

    /// <summary>One runner, one number: drawn for the first monster of the game, then worn by every later one.</summary>
    internal void PrintSuitNumber()
    {
        var controller = _player;
        if (controller.SuitNumberOfRun > 0) ShowSuitNumber(controller.SuitNumberOfRun);
        else
        {
            GenerateSuiteNumber();
            controller.SuitNumberOfRun = SuitNumberValue;
        }
    }

    /// <summary>A random number from 1 to 99 printed on the suit; one digit shows with a leading zero.</summary>
    internal void GenerateSuiteNumber() => ShowSuitNumber(World.Services.Random.Range(1, 100));

    private void ShowSuitNumber(int n)
    {
        SuitNumberValue = n;
        var label = Character.numberLabel;
        if (label != null) label.Text = SuitNumber.Text(n);
    }

    /// <summary>The number is printed on the suit: a torso of another monster has none.</summary>
    private void DressSuitNumber(PlayerCharType torso) => Character.numberLabel?.GameObject.SetActive(SuitNumber.IsSuit(torso));
}
