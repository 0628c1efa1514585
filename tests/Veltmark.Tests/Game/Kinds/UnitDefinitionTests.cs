/*
 * Checks the validator of the unit table, which must find nothing in the real table and name the
 * faults in rows that are wrong on purpose. The bad rows borrow sound values from the MK1 and MK2
 * rows, so that only the intended faults show. Expected and actual messages are compared as whole
 * ordered lists, so a missing, extra or reordered message fails the test. Messages start with the
 * Where of their row, which points to the source line that defines it.
 */
using Veltmark.Game;
using Veltmark.Game.Kinds;
using static Veltmark.Game.Kinds.UnitDefinition;

namespace Veltmark.Tests.Game.Kinds;

public sealed class UnitDefinitionTests
{
    [Fact]
    public void TheTableHasNoProblems() => Assert.Empty(UnitDefinitions.Problems());

    /// <summary>
    /// The numbers in the expected list are indexes into rows, so a row inserted in the middle
    /// shifts the numbers after it. Row 0 is sound and must give no message.
    /// </summary>
    [Fact]
    public void EachFaultIsNamedWithTheLineOfItsRow()
    {
        var good = UnitDefinitions.All.First(row => row.Own == UnitKinds.MK1);
        // Some faults need another row or outside data to show. Row 1 repeats the kind of row 0 on
        // the same side, and row 6 asks for place 0 of the selector, which is taken. Row 9 pairs
        // the player's MK2 with "Twin", although its body plan belongs to the enemy's MK2. Row 11
        // belongs to the Bio side but names MK1, a product of the Machine side.
        UnitDefinition[] rows =
        [
            good,
            Of(Side.Machine, UnitKinds.MK1, "Other") with
            {
                Player = good.Player,
                Foe = good.Foe,
            },
            Of(Side.Machine, null, null),
            Of(Side.Machine, "Lost", null),
            Of(Side.Bio, "Odd", null) with
            {
                Player = good.Player! with { Defaults = good.Player.Defaults with { Gun = "Sling" } },
            },
            Of(Side.Bio, "Slow", null) with
            {
                Player = good.Player! with { Sight = -1 },
            },
            Of(Side.Machine, "Mute", null) with
            {
                Player = good.Player,
                Shop = new(0, "Mute", ShopRow.NoWeapon),
            },
            Of(Side.Bio, null, "Wild") with
            {
                Foe = good.Foe,
                Hackable = true,
            },
            Of(Side.Bio, "Ghost", null) with
            {
                Form = KindForm.Vehicle,
                Player = good.Player,
            },
            Of(Side.Machine, UnitKinds.MK2, "Twin") with
            {
                Form = KindForm.Vehicle,
                Player = good.Player,
                Foe = good.Foe,
            },
            Of(Side.Machine, "Armed", null) with
            {
                Player = good.Player,
                Unarmed = true,
            },
            Of(Side.Bio, "Bought", "Sold") with
            {
                Player = good.Player,
                Foe = good.Foe,
                Skirmish = new("Sold", "MK1"),
            },
        ];
        // Row 6 gives two messages: it borrows values that include a gun but shows no weapon, and
        // its place is taken as well.
        var problems = UnitDefinitions.Problems(rows).ToArray();
        (int Row, string Text)[] expected =
        [
            (1, $"the player's kind \"{UnitKinds.MK1}\" is defined twice for its side"),
            (2, "a kind needs the player's name, the enemy's or both"),
            (3, "the player's values go with the player's kind, and only with it"),
            (4, "the player's gun \"Sling\" is unknown"),
            (5, "the player's values must be finite and not negative"),
            (6, "the selector shows a weapon only for a kind that carries a gun"),
            (6, "place 0 of the selector's row is taken"),
            (7, "a hacked unit needs the enemy's kind and the player's that it becomes"),
            (8, "the vehicle \"Ghost\" has no body plan with a hit box"),
            (9, $"the body plan of \"{UnitKinds.MK2}\" is the enemy's \"{EnemyKinds.MK2}\""),
            (10, "an unarmed kind carries no gun"),
            (11, "the skirmish's \"MK1\" is no product of its side"),
        ];

        Assert.Equal(expected.Select(e => $"{rows[e.Row].Where}: {e.Text}"), problems);
        // Row 0 is left out because it was defined in the game's table. The others were created
        // here by Of and must carry different line numbers, or a message could not lead to its
        // row.
        Assert.Distinct(rows.Skip(1).Select(row => row.Line));
        // The first problem belongs to row 1, which is defined in this source file. The path is
        // relative to the repository, so moving or renaming the file means changing this text.
        Assert.StartsWith("tests/Veltmark.Tests/Game/Kinds/UnitDefinitionTests.cs:", problems[0]);
    }

    [Fact]
    public void TheFactorysRowsAndTheEnemysJobAreChecked()
    {
        var mk1 = UnitDefinitions.All.First(row => row.Own == UnitKinds.MK1);
        var mk2 = UnitDefinitions.All.First(row => row.Own == UnitKinds.MK2);
        // Row 1 takes over the factory place of MK1. "Copy" has three faults at once: it is a
        // soldier, it keeps MK1's product name and its price is -1. Its place of 99 keeps a fourth
        // message, about a taken place, out of the list. "Lone" gives the enemy a job without
        // naming an enemy's kind.
        UnitDefinition[] rows =
        [
            mk1,
            mk2 with
            {
                Factory = mk2.Factory! with { Place = mk1.Factory!.Place },
            },
            Of(Side.Machine, "Copy", null) with
            {
                Form = KindForm.Soldier,
                Player = mk1.Player,
                Factory = mk1.Factory! with { Place = 99, Price = -1 },
            },
            Of(Side.Bio, "Lone", null) with
            {
                Player = mk1.Player,
                FoeJob = UnitJob.Heals,
            },
        ];
        var problems = UnitDefinitions.Problems(rows).ToArray();
        string[] expected =
        [
            $"{rows[1].Where}: place {mk1.Factory.Place} of the production panel is taken",
            $"{rows[2].Where}: the factory makes only a vehicle of the player's kind",
            $"{rows[2].Where}: the product \"{mk1.Factory.Name}\" is made twice",
            $"{rows[2].Where}: a product's price and build time must be finite and not negative",
            $"{rows[3].Where}: the enemy's job goes with the enemy's kind",
        ];

        Assert.Equal(expected, problems);
    }

    [Fact]
    public void TheOtherKindsDiggersAndRadarsAreChecked()
    {
        var mk1 = UnitDefinitions.All.First(row => row.Own == UnitKinds.MK1);
        // Row 0 is a wall without values for the player and is absent from the expected list: a
        // wall may do without them, while a named kind of the default form may not.
        UnitDefinition[] rows =
        [
            Of(Side.Machine, "Plate", null) with
            {
                Form = KindForm.Wall,
            },
            Of(Side.Machine, "Bubble", null) with
            {
                Form = KindForm.Shield,
                Player = mk1.Player,
            },
            Of(Side.Bio, null, "Hermit") with
            {
                Form = KindForm.Soldier,
                Foe = mk1.Foe,
                Civilian = true,
            },
            Of(Side.Bio, null, "Beast") with
            {
                Form = KindForm.Creature,
            },
            Of(Side.Machine, "Mole", null) with
            {
                Form = KindForm.Soldier,
                Player = mk1.Player,
                DigIn = new(UnitKinds.BioBulletTower),
            },
            Of(Side.Machine, null, "Scout") with
            {
                Foe = mk1.Foe,
                Radar = true,
                DigIn = new(null),
            },
        ];
        var problems = UnitDefinitions.Problems(rows).ToArray();
        // The last row has two faults, and the one about digging in comes first although the row
        // sets Radar before DigIn. Its null tower name adds no third message.
        string[] expected =
        [
            $"{rows[1].Where}: a shield takes its hit points from its template, not from values",
            $"{rows[2].Where}: only a creature fights for neither side",
            $"{rows[3].Where}: the enemy's values go with the enemy's kind, and only with it",
            $"{rows[4].Where}: a dug-in soldier comes back as \"{UnitKinds.BioBulletTower}\", which is no tower of its side",
            $"{rows[5].Where}: only the player's soldier digs in",
            $"{rows[5].Where}: a radar needs the player's kind, whose selection offers the minimap",
        ];

        Assert.Equal(expected, problems);
    }
}
