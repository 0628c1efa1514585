/*
 * Checks how units come by their values: from the tables for their kind, from saved tuning files
 * and from a commander's earned bonuses. Each test opens its own sandbox, as some need a certain
 * side's scene and others must write data files before a scene is entered and reads them. Saved
 * values take precedence over the table's defaults, bonuses are added on top, and an unreadable
 * file counts as no file. The last test drives a loader through load, change and save to show that
 * tuning reaches units fielded afterwards.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Presentation;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Save;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Stats;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;
using Veltmark.Scenes.Templates.Units;

namespace Veltmark.Tests.Game.Units;

public sealed class UnitStatsTests
{
    [Theory]
    [InlineData(Side.Machine)]
    [InlineData(Side.Bio)]
    public void Every_kind_spawns_with_the_values_of_its_table(Side side)
    {
        using var game = Sandbox.Open(ProvingGround.AddressOf(side));
        // Own types are taken for the side under test, without the protected civilian. Types with
        // another role are taken on both sides, provided that ByKind has an entry for their kind.
        var types = UnitTypes.All.Where(type =>
            type.Role == UnitRole.Own
                ? type.Side == side && type.Tag != Tags.Vip
                : EnemySpecs.ByKind.ContainsKey(type.Kind)
        );

        foreach (var type in types)
        {
            // Types that are not the player's have a fixed spec. For the player's types this is
            // null, and the expected values fall back to the defaults in the side's vehicle table.
            var fixedSpec = type.IsPlayers ? null : FixedSpecOf(type);
            var expected = fixedSpec?.Values ?? VehicleSpecs.Find(side, type.Kind)!.Defaults;
            var unit = game.Field(type.Template);
            // Null for a type without a projectile of its gun; the comparison below then takes
            // damage and range as 0, which the table has to match.
            var shot = Projectile.On(unit.Object.Child(PartNames.Projectile), type.Gun);

            Assert.Equal(
                (type.Kind, expected.MaxHP, expected.MaxHP),
                (unit.milyenJarmu, unit.HP, unit.Get<UnitBars>()!.barraHP!.Max)
            );
            // A fixed spec may allow a span of armour up to MostArmour. Without one both bounds
            // are the same, so the armour must match exactly.
            Assert.InRange(unit.def, expected.Armour, fixedSpec?.MostArmour ?? expected.Armour);
            // The speed is kept in different components: kirXmovement for the player's units,
            // enemyMovement for the others.
            Assert.Equal(expected.Speed, type.IsPlayers ? unit.kirXmovement.kirSpeed : unit.enemyMovement.kirSpeed);
            Assert.Equal(expected.Ammo, unit.Get<ammoStock>()!.mainGunAmmo);
            Assert.Equal((expected.Damage, expected.Range), (shot?.baseDMG ?? 0, shot?.atckRange ?? 0));
            Assert.Equal(type.Form == UnitForm.Soldier, unit.emberE);
            AssertShape(unit, type);
            // Removes the whole root, so that no unit is left standing when the next type is
            // fielded.
            unit.Object.Root.Clear();
        }
    }

    /// <summary>
    /// Four templates are matched by name to specs of their own before the lookup by kind, so for
    /// them the template decides. A new template with its own spec needs an arm here, or it is
    /// checked against its kind's values.
    /// </summary>
    private static EnemySpec FixedSpecOf(UnitType type) =>
        type.Template switch
        {
            TemplateNames.SmallCreature => EnemySpecs.SmallCreature,
            TemplateNames.FixedTower => EnemySpecs.FixedTower,
            TemplateNames.Creature => EnemySpecs.Creature,
            TemplateNames.Titan => EnemySpecs.Titan,
            _ => EnemySpecs.ByKind[type.Kind],
        };

    /// <summary>
    /// Sight and blasts find a unit by the one collider with its side's tag; taps and homing shots may also find a
    /// vehicle's part. The state label is hidden once the unit has a state.
    /// </summary>
    private static void AssertShape(Root3 unit, UnitType type)
    {
        // Inactive children are included, so a second collider with the side's tag is found even
        // while it is switched off.
        var colliders = unit.Object.Root.GetAllInChildren<Collider>(includeInactive: true);
        Assert.Single(colliders, collider => collider.Object.Tag == type.Tag);
        var part = unit.Object.Find(PartNames.PartCollider);
        // A missing part and a part without a box both give false, which is right for soldiers and
        // other types that are not vehicles.
        Assert.Equal(type.Form == UnitForm.Vehicle, part?.Get<BoxCollider>() is not null);
        Assert.True(part is null || part.Tag == type.Tag + Tags.PartSuffix);
        Assert.False(unit.Get<UnitBars>()!.myStateText!.Object.Active);
    }

    [Theory]
    [InlineData(Side.Machine, "/saves", 17, 126)]
    [InlineData(Side.Bio, "/savesMUT", 18, 114)]
    public void A_first_start_writes_the_files_and_fields_untuned_commanders(
        Side side,
        string folder,
        int files,
        float hitPoints
    )
    {
        using var game = Sandbox.Open(ProvingGround.AddressOf(side));

        // Counts the files whose names begin with SavedTank; other files in the folder do not
        // matter.
        Assert.Equal(files, game.World.Data.List(folder, "SavedTank*").Length);
        Assert.Equal(hitPoints, game.Commander.HP);
    }

    [Fact]
    public void A_commander_adds_its_bonuses_to_its_tuned_type_and_keeps_them_apart()
    {
        // Created without opening a scene: the bonus and tuning files have to be in place before
        // Enter, when the commander is set up from them.
        using var game = new Sandbox();
        var bonus = new UnitValues(Speed: 1, Armour: 2, MaxHP: 10, Reload: 2.3f);
        var type = VehicleSpecs.Find(Side.Machine, UnitKinds.MK2)!;
        game.World.Data.Write(SaveXpData.FileName, new SaveXpData { First = bonus });
        new SpecFiles(game.World, Side.Machine).Write(type.File!, type.Defaults with { MaxHP = 90, Gun = Guns.Laser });
        game.World.Enter("v4");
        // Held in a variable because the component is gone after the 3 seconds. Its Values are
        // still compared at the end, to show that the bonus was not mixed with the tuned values.
        var stats = game.Commander.Get<MMOengine>()!;

        game.Run(3);

        // The tuned maximum of 90 plus the bonus of 10 gives 100.
        Assert.Equal((100, 0.4f), (game.Commander.HP, game.Commander.atkSpeed));
        // The tuning file names the laser, yet the commander is expected to carry the bullet gun.
        Assert.Equal(Guns.Bullet, game.Commander.Get<RangedAttack>()!.actualGun);
        Assert.False(stats.Exists());
        Assert.Equal(bonus, stats.Values);
    }

    [Fact]
    public void Damaged_files_count_as_missing()
    {
        using var game = new Sandbox();
        // Spoils the bonus file, the TankMentesScript file and the MK2 tuning file together. The
        // commander must still come up as an MK2 with the 126 hit points of a first start.
        foreach (var file in new[] { SaveXpData.FileName, TankMentesScript.FileName, "/saves/SavedTankMK222222.rvj" })
            game.World.Data.WriteText(file, "rubbish");

        game.World.Enter("v4");
        game.Step();

        Assert.Equal((UnitKinds.MK2, 126), (game.Commander.milyenJarmu, game.Commander.HP));
    }

    [Fact]
    public void Tuning_is_saved_only_after_a_load_and_reaches_later_units()
    {
        using var game = Sandbox.Open("v5");
        var loader = game.Scene.Add("Slot").Add<TankSpecOnlyMUT>();
        var screen = new Screen();
        loader.tankTuning = screen;
        // Nothing has been loaded yet, so there is no kind to save for and the call must refuse.
        Assert.False(loader.SaveTuning());

        loader.LoadTuning(UnitKinds.Car);
        loader.Values = loader.Values with { MaxHP = 77 };

        Assert.True(loader.SaveTuning());
        Assert.Equal(77, game.Field(UnitKinds.Car).HP);

        loader.Values = loader.Values with { MaxHP = 88 };
        var file = SpecFiles.PathOf(Side.Bio, loader.eztAnevetToltsdBe);
        // A directory where the draft file belongs makes the write fail. The save must then return
        // false, leave the stored 77 intact, and not report to the screen, whose count stays at 1.
        Directory.CreateDirectory(game.World.Data.PathOf(file + DataFolder.DraftSuffix));
        Assert.False(loader.SaveTuning());
        Assert.Equal((77, 1), (game.Field(UnitKinds.Car).HP, screen.Saves));
    }

    /// <summary>A tuning screen that counts the successes it is told of.</summary>
    private sealed class Screen : ITuningScreen
    {
        public int Saves { get; private set; }

        /// <summary>
        /// Empty, since the test changes the loader's values directly.
        /// </summary>
        public void Present(SpecLoader loader, string kind) { }

        public void OnSaved() => Saves++;
    }
}
