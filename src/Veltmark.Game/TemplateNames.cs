namespace Veltmark.Game;

/// <summary>The catalog's names of the unit templates and of what units leave behind.</summary>
public static class TemplateNames
{
    public const string SmallCreature = "SmallCreature";
    public const string FixedTower = "FixedTower";
    public const string Creature = "Creature";
    public const string Titan = "Titan";

    // Mission units. The names of their groups keep the player from selecting them.
    public const string MissionTanker6 = "MK8r6Spec";
    public const string MissionTanker10 = "MK8r10Spec";
    public const string MissionScout12 = "MX5r12spec";

    /// <summary>The island stronghold's strategist: the enemy's pickup with the script that his yard draws on.</summary>
    public const string MissionStrategist11 = "PICKUPr11boss";
    public const string TutorialTank = "MK1tutorialObj";
    public const string TutorialSolar = "MX6SoltutorialObj";
    public const string EscortedCivilian = "PeopCivilV1";

    /// <summary>An armed civilian whom the player must keep alive. It fights and moves like a player's soldier.</summary>
    public const string VipCivilian = "VIPcivil";

    public const string LightShield = "Shield-Light";
    public const string MediumShield = "Shield-Medium";
    public const string HeavyShield = "Shield-High";
    public const string Wreck = "Wreck";
    public const string WreckFire = "WreckFire";
    public const string VehicleExplosion = "VehicleExplosion";
    public const string FloatingText = "FloatingText";
    public const string AimMarker = "IdeLo";

    /// <summary>A magic bolt, which a shooter copies and aims at a unit.</summary>
    public const string MagicBolt = "MagicBolt";

    // The places that are taken by standing in them.
    public const string MachineFactory = "ZaszloGyar";
    public const string BioFactory = MachineFactory + "Mut";
    public const string MoneyCentre = "ZaszloPenz";
    public const string Radar = "ZaszloRadar";
    public const string ArtillerySilo = "ZaszloArty";
    public const string SupplyStation = "ZaszloSupply";
    public const string RepairStation = "ZaszloJav";

    /// <summary>A player unit's template has the name of its kind, unless another's has it too.</summary>
    public static string Player(string kind, Side side) =>
        kind switch
        {
            UnitKinds.Soldier or UnitKinds.PistolSoldier when side == Side.Bio => kind + Sides.BioCode,
            UnitKinds.MX6Radar or UnitKinds.MX6Rocket or UnitKinds.MX6Solar => $"{kind} (1)",
            _ => kind,
        };

    /// <summary>Commander 1 or 2, which becomes the chosen vehicle when it is created.</summary>
    public static string Commander(int slot, Side side) => $"Commander{slot}{side.Code}";

    /// <summary>The shield of level 1 to 3; any other level has none.</summary>
    public static string? Shield(int level) =>
        level switch
        {
            1 => LightShield,
            2 => MediumShield,
            3 => HeavyShield,
            _ => null,
        };

    /// <summary>The wreck that a vehicle of a body plan's type leaves.</summary>
    public static string WreckOf(string specKey) => $"{Wreck}-{specKey}";

    /// <summary>The pick-up for a shield of level 1 to 3.</summary>
    public static string ShieldBox(int level) => $"ShieldBox{level}";
}
