/*
 * Checks how ObstacleManager turns obstacle kinds, configured pack numbers and power settings into
 * templates and values. Each test boots its own scene, and some then edit the manager's lists or
 * index directly to reach a fallback or a known starting point.
 */
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Tests.Track.Objects;

[Collection("World")]
public sealed class ObstacleCatalogueTests
{
    [Fact]
    public void Every_obstacle_kind_has_a_template_that_builds_an_obstacle_of_that_kind()
    {
        var scene = ObjectsScene.Start();
        // Walking the enum itself means a newly added kind fails here until it has a template
        // whose obstacle reports that same kind.
        foreach (var type in Enum.GetValues<ObstacleType>())
        {
            if (type == ObstacleType.None) continue;
            var template = scene.Obstacles.GetObstacleByType(type);
            Assert.True(template != null, $"no template for {type}");
            var go = template!.Instantiate(scene.World);
            Assert.Equal(type, go.GetComponent<ObstacleBase>()!.CurrentType);
            // Each obstacle is destroyed before the next is built, so they do not pile up in the
            // world.
            scene.World.Destroy(go);
        }
        Assert.Empty(TrackHost.Problems(scene.Host));
    }

    [Fact]
    public void Unknown_families_fall_back_to_the_default_enemies_and_the_protein_food()
    {
        var scene = ObjectsScene.Start("{\"enemyPackType\": 9, \"foodPackType\": 2}");
        var manager = scene.Obstacles;
        Assert.Equal(EnemyPackType.Default, manager.CurrentEnemyPack);
        Assert.Equal(PowerPackType.MeatFood, manager.CurrentPackType);

        // Removing the pack after the first read shows that CurrentPackType looks at the list on
        // each read: meat food is answered while its data exists, protein once it is gone.
        manager._powerPackData.RemoveAll(p => p.packType == PowerPackType.MeatFood);
        Assert.Equal(PowerPackType.Protein, manager.CurrentPackType);
        Assert.Equal("LootPowerProteinTub", manager.GetLootPowerLink(PowerLootType.Big)!.Name);
        Assert.EndsWith("Toxic", manager.GetObstacleByType(ObstacleType.EnemyToxicRunner)!.Name);
    }

    [Fact]
    public void Default_finish_points_enemies_come_in_order_round_and_round()
    {
        var scene = ObjectsScene.Start();
        var manager = scene.Obstacles;
        // Booting the level may already have asked for such enemies, so the index is set to a
        // known start.
        manager.ProfessorIndex = 0;
        var names = new List<string>();
        for (var i = 0; i < 7; i++) names.Add(manager.GetObstacleByType(ObstacleType.EnemyFinishPoints)!.Name);

        string[] professors = ["EnemyFinishPointsProfessorGrey", "EnemyFinishPointsProfessorRed", "EnemyFinishPointsProfessorDark"];
        Assert.Equal([.. professors, .. professors, professors[0]], names);
        // Seven requests over three professors end on the first one again, and the stored index is
        // the wrapped 7 mod 3 = 1, not 7.
        Assert.Equal(1, manager.ProfessorIndex);
    }

    [Fact]
    public void A_kind_missing_from_the_catalogue_is_logged_by_name_and_its_place_stays_empty()
    {
        var scene = ObjectsScene.Start();
        // The entry has to go before the placer is made, because the placer looks its kind up
        // during the steps that follow.
        scene.Obstacles._simpleObstacle.RemoveAll(d => d.type == ObstacleType.LavaPool);

        var placer = scene.Placer(ObstacleType.LavaPool);
        scene.Host.Step(2);

        Assert.Null(placer._currentObject);
        Assert.Equal(0, placer.Transform.ChildCount);
        Assert.Contains("no obstacle for type - LavaPool", TrackHost.Problems(scene.Host));
    }

    [Fact]
    public void Power_amounts_keep_their_defaults_beside_a_configured_one_and_are_read_once()
    {
        var scene = ObjectsScene.Start(TrackHost.Text("hitConfig", "{\"hitEnemyPower\": -30}"));
        var amounts = scene.Obstacles.AddPowerData;

        // Only hitEnemyPower comes from the config; the other six values are the defaults, so a
        // partial config must not zero them.
        Assert.Equal((-30f, -20f, -10f, 20f, -5f, -10f, -5f),
            (amounts.hitEnemyPower, amounts.hitSingleItem, amounts.hitWallPower, amounts.chooseObstacle, amounts.powerHitSmallObstacle, amounts.gunnerBulletHit, amounts.lavalPoolPower));
        Assert.Same(amounts, scene.Obstacles.AddPowerData);
        Assert.Equal([0, 1], scene.Obstacles.BossPages);
    }
}
