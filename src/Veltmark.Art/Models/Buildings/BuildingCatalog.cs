/*
 * Registers the building models in the catalog under one folder. Fixed structures go in as models,
 * while the parts that turn on top of them are shaded and made into meshes here. The public
 * heights say where such a part sits, and the towers are built to match.
 */
using Veltmark.Art.Models.Kit;

namespace Veltmark.Art.Models.Buildings;

/// <summary>The buildings of both sides and the capture points. Each wants one of the <see cref="Liveries"/>.</summary>
public static class BuildingCatalog
{
    /// <summary>Where a turret sits on its tower.</summary>
    public const float TurretHeight = 3;

    /// <summary>Where the dish sits on the radar.</summary>
    public const float DishHeight = 3.6f;

    private const string Folder = "buildings/";

    /// <summary>
    /// Each key becomes the end of an address, as in buildings/bio-wall. The values are methods, so
    /// filling the table builds nothing. A repeated key would silently replace the earlier entry.
    /// </summary>
    private static readonly Dictionary<string, Func<Model>> Standing = new()
    {
        ["machine-heavy-tower"] = MachineBuildings.HeavyTower,
        ["machine-light-tower"] = MachineBuildings.LightTower,
        ["machine-power-plant"] = MachineBuildings.PowerPlant,
        ["machine-wall"] = MachineBuildings.Wall,
        ["machine-booster"] = MachineBuildings.Booster,
        ["machine-money-maker"] = MachineBuildings.MoneyMaker,
        ["machine-factory"] = MachineBuildings.Factory,
        ["machine-construction-centre"] = MachineBuildings.ConstructionCentre,
        ["machine-deployer"] = MachineBuildings.Deployer,
        ["bio-heavy-tower"] = BioBuildings.HeavyTower,
        ["bio-light-tower"] = BioBuildings.LightTower,
        ["bio-power-plant"] = BioBuildings.PowerPlant,
        ["bio-wall"] = BioBuildings.Wall,
        ["bio-booster"] = BioBuildings.Booster,
        ["bio-money-maker"] = BioBuildings.MoneyMaker,
        ["bio-factory"] = BioBuildings.Factory,
        ["bio-dumpster"] = BioBuildings.Dumpster,
        ["bio-construction-centre"] = BioBuildings.ConstructionCentre,
        ["bio-deployer"] = BioBuildings.Deployer,
        ["money-centre"] = CapturePoints.MoneyCentre,
        ["artillery-silo"] = CapturePoints.ArtillerySilo,
        ["supply-station"] = CapturePoints.SupplyStation,
        ["radar"] = CapturePoints.Radar,
        ["repair-station"] = CapturePoints.RepairStation,
    };

    /// <summary>
    /// Kept apart from their bases so that they can turn on their own, and because they are shaded
    /// differently.
    /// </summary>
    private static readonly Dictionary<string, Func<Model>> Turning = new()
    {
        ["machine-heavy-turret"] = MachineBuildings.HeavyTurret,
        ["machine-light-turret"] = MachineBuildings.LightTurret,
        ["bio-heavy-turret"] = BioBuildings.HeavyTurret,
        ["bio-light-turret"] = BioBuildings.LightTurret,
        ["radar-dish"] = CapturePoints.RadarDish,
    };

    /// <summary>
    /// Turning parts are raised by 3, shaded and lowered by 3 again, so the shading is all that the
    /// detour changes and their origin stays at the foot.
    /// </summary>
    public static void Register(Catalog catalog)
    {
        foreach (var (name, build) in Standing)
            catalog.AddModel(Folder + name, build);

        // Lifted for the shading, which would take them to be close to the ground.
        foreach (var (name, build) in Turning)
            catalog.Add(Folder + name, () => build().At(0, TurretHeight, 0).Shaded().At(0, -TurretHeight, 0).ToMesh());
    }
}
