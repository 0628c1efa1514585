using Veltmark.Game;
using Veltmark.Game.Kinds;
using static Veltmark.Scenes.Templates.Bodies.KindLooks;

namespace Veltmark.Scenes.Templates.Bodies;

/// <summary>The model of each building of the kinds, either side's and either fielder's, keyed as its kind's row is.</summary>
public static class BuildingLooks
{
    private static readonly KindLook<string>[] Models =
    [
        Look(Side.Machine, UnitKinds.PowerPlant, "power-plant"),
        Look(Side.Machine, UnitKinds.Booster, "booster"),
        Look(Side.Machine, UnitKinds.MoneyMaker, "money-maker"),
        Look(Side.Bio, UnitKinds.BioPowerPlant, "power-plant"),
        Look(Side.Bio, UnitKinds.BioBooster, "booster"),
        Look(Side.Bio, UnitKinds.BioMoneyMaker, "money-maker"),
    ];

    /// <summary>The name of a building's model, which its side's prefix completes.</summary>
    public static string ModelOf(UnitDefinition kind) =>
        Find(Models, kind, enemys: false)
        ?? throw new UnknownAddressException("building", kind.Own ?? kind.Enemy ?? "");

    /// <summary>A building of the kinds without a model, and a model for no building, each by its line.</summary>
    public static IEnumerable<string> Problems() =>
        KindLooks.Problems(Models, "model", row => row.Form == KindForm.Building, UnitDefinitions.Every);
}
