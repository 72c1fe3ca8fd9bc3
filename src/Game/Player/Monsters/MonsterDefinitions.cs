namespace ChimeraRun.Game.Player.Monsters;

/// <summary>
/// The register of every monster the game knows. A monster is defined in its own file under
/// this folder and listed here once; the catalogue, the models, the motion and the shop read it from here.
/// </summary>
public static class MonsterDefinitions
{
    private static readonly MonsterDefinition[] Monsters =
    [
        DefaultMonster.Definition,
        HugaMonster.Definition,
        ShouterMonster.Definition,
        ReptiloidMonster.Definition,
        CatMonster.Definition,
        GrinchMonster.Definition,
        PuffheadMonster.Definition,
        CreatureMonster.Definition,
        DollMonster.Definition,
        OwlMonster.Definition,
        BookerMonster.Definition,
        DeerMonster.Definition,
        PineTreeMonster.Definition,
        MandragoraMonster.Definition,
        HeadlessMonster.Definition,
        ChickenMonster.Definition,
        EyesMonster.Definition,
        MummyMonster.Definition,
        HiveMonster.Definition,
        FireElementalMonster.Definition,
        CrabMonster.Definition,
        PumpkinMonster.Definition,
        CypherMonster.Definition,
        YetiMonster.Definition,
        JellyfishMonster.Definition,
        SpiderMonster.Definition,
        CashMonster.Definition,
        MushroomMonster.Definition,
        GeometricMonster.Definition,
        MindflayerMonster.Definition,
        CactusMonster.Definition,
        CaterpillarMonster.Definition,
        BubblesMonster.Definition,
        CheburMonster.Definition,
    ];

    private static readonly Dictionary<PlayerCharType, MonsterDefinition> ByType = Index();

    /// <summary>Every playable monster, in the order they were added.</summary>
    public static IReadOnlyList<MonsterDefinition> All => Monsters;

    /// <summary>The grey placeholder that stands in for parts not collected yet.</summary>
    public static MonsterDefinition Dummy => DummyMonster.Definition;

    /// <summary>The definition of <paramref name="type"/>; an unknown type gets the placeholder.</summary>
    public static MonsterDefinition Of(PlayerCharType type) => ByType.TryGetValue(type, out var d) ? d : DummyMonster.Definition;

    private static Dictionary<PlayerCharType, MonsterDefinition> Index()
    {
        var byType = new Dictionary<PlayerCharType, MonsterDefinition>();
        foreach (var d in Monsters) byType.Add(d.Type, d);
        byType.Add(PlayerCharType.Dummy, DummyMonster.Definition);
        return byType;
    }
}
