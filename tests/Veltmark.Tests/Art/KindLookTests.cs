/*
 * Checks that the tables pairing unit kinds with models and figures agree with the unit
 * definitions. The real tables must report no problems, while small made-up tables with known
 * mistakes show that Problems finds each mistake and names the place it comes from. The last test
 * goes the other way, from the built templates back to their definitions.
 */
using Veltmark.Art.Models.Figures;
using Veltmark.Art.Models.Vehicles;
using Veltmark.Game;
using Veltmark.Game.Kinds;
using Veltmark.Game.Units;
using Veltmark.Scenes.Templates.Bodies;
using static Veltmark.Game.Kinds.UnitDefinition;
using static Veltmark.Scenes.Templates.Bodies.KindLooks;

namespace Veltmark.Tests.Art;

public sealed class KindLookTests
{
    [Fact]
    public void Every_kind_with_a_body_has_its_model_or_figure() =>
        Assert.Empty(VehicleMeshes.Problems().Concat(FigureBodies.Problems()).Concat(BuildingLooks.Problems()));

    [Fact]
    public void A_missing_stray_or_doubled_model_is_named_by_its_line()
    {
        var mk1 = UnitDefinitions.OfOwn(Side.Machine, UnitKinds.MK1)!;
        var mk2 = UnitDefinitions.OfOwn(Side.Machine, UnitKinds.MK2)!;
        var soldier = UnitDefinitions.OfOwn(Side.Machine, UnitKinds.Soldier)!;
        // Only the first entry is right. The second repeats its kind, the third has no Bio row in
        // the list passed below, and the fourth gives a vehicle model to a soldier. Nothing is
        // given for MK2.
        KindLook<VehicleModel>[] models =
        [
            Look(Side.Machine, UnitKinds.MK1, GunTanks.Light),
            Look(Side.Machine, UnitKinds.MK1, GunTanks.Medium),
            Look(Side.Bio, UnitKinds.MK1, GunTanks.Light),
            Look(Side.Machine, UnitKinds.Soldier, GunTanks.Light),
        ];

        // The order counts: faults of the given models come first, in their own order, then the
        // rows left without a model.
        string[] expected =
        [
            $"{models[1].Where}: the model of \"{UnitKinds.MK1}\" is given twice",
            $"{models[2].Where}: a model for \"{UnitKinds.MK1}\", which is no kind of the table that has one",
            $"{models[3].Where}: a model for \"{UnitKinds.Soldier}\", which is no kind of the table that has one",
            $"{mk2.Where}: \"{UnitKinds.MK2}\" has no model",
        ];
        Assert.Equal(expected, VehicleMeshes.Problems(models, [mk1, mk2, soldier]));
        // Where must lead to the file that calls Look, as the messages are meant to be followed to
        // a line.
        Assert.StartsWith("tests/Veltmark.Tests/Art/KindLookTests.cs:", expected[0]);
    }

    [Fact]
    public void A_soldier_or_creature_without_a_figure_is_named_by_its_row()
    {
        var medic = UnitDefinitions.OfOwn(Side.Bio, UnitKinds.Medic)!;
        var beast = Of(Side.Bio, null, TemplateNames.Titan) with { Form = KindForm.Creature };
        KindLook<Figure>[] figures = [Look(Side.Bio, UnitKinds.Medic, People.Medic)];

        Assert.Equal(
            [$"{beast.Where}: \"{TemplateNames.Titan}\" has no figure"],
            FigureBodies.Problems(figures, [medic, beast])
        );
    }

    [Fact]
    public void Every_unit_that_a_template_builds_has_its_kinds_row()
    {
        using var game = Sandbox.Open("v4");

        // A unit without a Root3 gives null, which the pattern does not match, so it is passed
        // over and not reported.
        var kindless =
            from name in Sandbox.Game.Templates
            from unit in game.Scene.Template(name).Tree()
            let root = unit.Get<Root3>()
            where root is { Definition: null }
            select $"{name}: {unit.Name}";

        Assert.Empty(kindless);
    }
}
