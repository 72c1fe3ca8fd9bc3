/*
 * Builds the templates from which the track's pick-ups are instantiated. Each template's callback
 * adds the loot component, hands it its burst effect and calls Shape, which puts the mesh on a
 * raised, spinning child and gives the object its trigger. Gem, Key and Burger are static
 * templates, while PowerPacks returns food families whose Small and Big entries come from Power.
 * Mesh parts are placed relative to the model, before the hover lift.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Hazards;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Obstacles.Looks;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>
/// The pick-ups' looks: protein shakes and tubs, drumsticks and hams, the green money gem, the
/// golden chest key and the burger. Each hovers a little over its place with a shadow under it.
/// </summary>
internal static class LootTemplates
{
    /// <summary>
    /// Shape uses this height for both model and trigger, so changing it moves the two together.
    /// </summary>
    private const float Hover = 0.45f;
    private const float SpinSpeed = 90f;
    private static readonly Color Purple = Hex("9B4DFF");
    private static readonly Color Lid = Hex("F4F4F8");
    private static readonly Color Meat = Hex("B8502E");
    private static readonly Color Bone = Hex("F6EEDC");
    private static readonly Color Gold = Hex("FFC928");

    public static readonly Template Gem = new("LootGem", go =>
    {
        go.AddComponent<LootGem>()._fxLink = EffectLooks.GemPickUp;
        Shape(go, Mesh("LootGem", b =>
        {
            b.Sphere(0.45f, Hex("2FD86A"), MeshBuilder.Pose(new Vector3(0f, 0.45f, 0f), default, new Vector3(1f, 1.3f, 1f)), 6, 2);
            b.Sphere(0.2f, Hex("B8FFD0"), MeshBuilder.Pose(new Vector3(-0.12f, 0.62f, -0.2f), default, new Vector3(1f, 1.2f, 0.6f)), 4, 2);
        }), 0.9f);
    });

    public static readonly Template Key = new("LootKey", go =>
    {
        go.AddComponent<LootKey>()._fxLink = EffectLooks.KeyPickUp;
        Shape(go, Mesh("LootKey", b =>
        {
            b.Torus(0.28f, 0.09f, Gold, Pose(0f, 1.0f, 0f, 90f), 12, 6);
            b.Box(new Vector3(0.14f, 0.8f, 0.12f), Gold, At(0f, 0.45f, 0f));
            // Both teeth begin inside the shaft, whose side lies at x 0.07: this one spans 0.02 to
            // 0.26 and the next 0.03 to 0.21, so no gap shows.
            b.Box(new Vector3(0.24f, 0.1f, 0.12f), Gold, At(0.14f, 0.15f, 0f));
            b.Box(new Vector3(0.18f, 0.1f, 0.12f), Gold, At(0.12f, 0.35f, 0f));
        }), 0.9f);
    });

    public static readonly Template Burger = new("LootBurger", go =>
    {
        go.AddComponent<LootBurger>()._fxLink = EffectLooks.BurgerPickUp;
        Shape(go, Mesh("LootBurger", b =>
        {
            // The layers stack by centre height: this bun fills 0 to 0.16, the patty 0.16 to 0.30,
            // and the salad starts at 0.295, slightly sunk into the patty.
            b.Cylinder(0.45f, 0.16f, Hex("E0A050"), At(0f, 0.08f, 0f), 12);
            b.Cylinder(0.5f, 0.14f, Hex("6B3A22"), At(0f, 0.23f, 0f), 12);
            b.Cylinder(0.52f, 0.05f, Hex("7BD24A"), At(0f, 0.32f, 0f), 12);
            b.Sphere(0.46f, Hex("E8A955"), MeshBuilder.Pose(new Vector3(0f, 0.36f, 0f), default, new Vector3(1f, 0.6f, 1f)), 12, 4);
        }), 1f);
    });

    /// <summary>
    /// Builds new lists and templates on every call, unlike the static fields above, so two calls
    /// never share a template.
    /// </summary>
    public static List<PowerPackData> PowerPacks() =>
    [
        new()
        {
            packType = PowerPackType.Protein,
            _powerLink =
            [
                Power(PowerLootType.Small, "ProteinShake", b =>
                {
                    b.Cylinder(0.26f, 0.6f, Purple, At(0f, 0.3f, 0f), 10);
                    b.Cylinder(0.28f, 0.16f, Lid, At(0f, 0.68f, 0f), 10);
                    b.Box(new Vector3(0.36f, 0.2f, 0.05f), Lid, At(0f, 0.32f, -0.25f));
                }),
                Power(PowerLootType.Big, "ProteinTub", b =>
                {
                    b.Cylinder(0.5f, 0.9f, Purple, At(0f, 0.45f, 0f), 12);
                    // The lid spans 0.89 to 1.11 and so overlaps the top of the tub, which ends at
                    // 0.9.
                    b.Cylinder(0.53f, 0.22f, Lid, At(0f, 1.0f, 0f), 12);
                    b.Box(new Vector3(0.7f, 0.36f, 0.06f), Gold, At(0f, 0.45f, -0.49f));
                }),
            ],
        },
        new()
        {
            packType = PowerPackType.MeatFood,
            _powerLink =
            [
                Power(PowerLootType.Small, "Drumstick", b =>
                {
                    b.Sphere(0.32f, Meat, MeshBuilder.Pose(new Vector3(0f, 0.5f, 0f), default, new Vector3(1f, 1.25f, 1f)), 8, 5);
                    b.Cylinder(0.07f, 0.3f, Bone, At(0f, 0.1f, 0f), 6);
                    b.Sphere(0.1f, Bone, At(-0.06f, 0f, 0f), 5, 3);
                    b.Sphere(0.1f, Bone, At(0.06f, 0f, 0f), 5, 3);
                }),
                Power(PowerLootType.Big, "Ham", b =>
                {
                    b.Sphere(0.55f, Meat, MeshBuilder.Pose(new Vector3(0f, 0.55f, 0f), default, new Vector3(1f, 1.1f, 0.9f)), 10, 6);
                    b.Cylinder(0.1f, 0.5f, Bone, Pose(0f, 1.2f, 0f, 0f, 0f, 20f), 6);
                    b.Sphere(0.14f, Bone, At(-0.1f, 1.45f, 0f), 5, 3);
                }),
            ],
        },
    ];

    private static PowerData Power(PowerLootType type, string name, Action<MeshBuilder> build) => new()
    {
        type = type,
        link =
        [
            new Template("LootPower" + name, go =>
            {
                // The size is stored only in the PowerData; the component's currentType stays at
                // its default, Small, until OnLootPowerCreated sets it.
                go.AddComponent<LootPower>()._fxLink = EffectLooks.PowerPickUp;
                Shape(go, Mesh("Loot" + name, build), 0.9f);
            }),
        ],
    };

    /// <summary>The pick-up's model raised to hover height, turning slowly over its shadow, and its pick-up trigger.</summary>
    private static void Shape(GameObject go, Mesh mesh, float size)
    {
        // Lift and spin act on this child, leaving the root's own pose to the placer.
        var model = Model(go, "Model", mesh, shadow: size);
        model.Transform.LocalPosition = new Vector3(0f, Hover, 0f);
        model.AddComponent<SimpleRotator>().speed = SpinSpeed;
        // CharacterContacts searches only the touched collider's own object, so the trigger is set
        // up on the object that holds the loot component, not on the model.
        ObstacleColliders.Pickup(go, size, Hover);
    }
}
