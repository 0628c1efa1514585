/*
 * Exercises vehicle tuning on the machine and bio screens: spending experience points on
 * specification steps, saving them and leaving for the next map. A test writes the chosen
 * vehicles, and the points where it needs them, before entering, since the stands pick these up on
 * the way in. On the machine screen two TankTuning stands draw on the single pool held by
 * TankTuningHelp, and SaveBoth writes the specifications and the remaining points. Opening the
 * screen a second time shows what the files really kept.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Progression.Tuning;
using Veltmark.Game.Save;
using Veltmark.Scenes.Screens.Progression;

namespace Veltmark.Tests.Game.Progression;

public sealed class TuningTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    private DataFolder Data => sandbox.World.Data;

    [Fact]
    public void Both_vehicles_spend_from_one_pool_and_the_save_keeps_what_is_left()
    {
        Data.Write(TankMentesScript.FileName, new SaveTankData { tank1 = UnitKinds.MK2, tank2 = UnitKinds.MK8 });
        // HPkir1 plays no part in the spending. It is set so that the check after the save can
        // show that other fields survive when earnedXPs is rewritten.
        Data.Write(SaveXpData.FileName, new SaveXpData { earnedXPs = 4, HPkir1 = 30 });
        var (first, second, help) = OpenMachine();
        var gunless = second.tankSpec.mainGunDMG;

        first.HPincrement();
        first.fuelMaxInc();
        // The second vehicle has no main gun, so this step changes nothing and costs nothing. The
        // pool runs 4, 3, 2, stays at 2 here, then 1 and 0, and the final HPincrement finds it
        // empty.
        second.BulletDMGPlus();
        second.ArmorIncrement();
        second.SpeedInc();
        second.HPincrement();

        Assert.Equal(0, help.ennyiAzXP);
        Assert.Equal(gunless, second.tankSpec.mainGunDMG);
        help.SaveBoth();
        var xp = Data.Read<SaveXpData>(SaveXpData.FileName)!;
        Assert.Equal((0f, 30f), (xp.earnedXPs, xp.HPkir1));
        Assert.Equal("Tuning saved", help.feedbackText!.Text);

        var (again, _, pool) = OpenMachine();
        Assert.Equal(0, pool.ennyiAzXP);
        Assert.Equal(first.tankSpec.maxHP, again.tankSpec.maxHP);
    }

    [Fact]
    public void Two_vehicles_of_one_type_tune_one_specification_and_the_save_keeps_every_step()
    {
        Data.Write(TankMentesScript.FileName, new SaveTankData { tank1 = UnitKinds.MK2, tank2 = UnitKinds.MK2 });
        Data.Write(SaveXpData.FileName, new SaveXpData { earnedXPs = 3 });
        var (first, second, help) = OpenMachine();
        var (hp, armour) = (first.tankSpec.maxHP, first.tankSpec.armor);

        first.HPincrement();
        first.HPincrement();
        second.ArmorIncrement();
        // Both stands hold the same type, so a step taken on either has to show on both. With
        // separate copies, the later save would overwrite the other stand's steps.
        Assert.Equal(first.tankSpec.Values, second.tankSpec.Values);
        help.SaveBoth();

        var (again, _, pool) = OpenMachine();
        // Two hit point steps of 5 give +10 and one armour step gives +1, which uses up all three
        // points.
        Assert.Equal((hp + 10, armour + 1, 0f), (again.tankSpec.maxHP, again.tankSpec.armor, pool.ennyiAzXP));
    }

    [Fact]
    public void The_machine_screen_shows_the_values_in_words_and_follows_each_step()
    {
        Data.Write(TankMentesScript.FileName, new SaveTankData { tank1 = UnitKinds.MK2, tank2 = UnitKinds.MK1 });
        Data.Write(SaveXpData.FileName, new SaveXpData { earnedXPs = 1 });
        var (first, _, _) = OpenMachine();
        var readout = first.statsReadout!;
        var hp = first.tankSpec.maxHP;

        first.HPincrement();

        Assert.True(readout.Visible);
        Assert.False(first.tank1DataList!.Visible);
        // hp was read before the step, so the text has to carry the raised value: it follows the
        // change instead of keeping what it showed on entry.
        Assert.StartsWith($"Hit points {hp + 5}   Armour ", readout.Text);
        Assert.DoesNotContain("=", readout.Text);
    }

    [Fact]
    public void Without_an_xp_file_the_pool_is_empty_and_no_file_is_made()
    {
        Data.Write(TankMentesScript.FileName, new SaveTankData { tank1 = UnitKinds.MK1, tank2 = UnitKinds.MK1 });
        var (first, _, help) = OpenMachine();
        var hp = first.tankSpec.maxHP;

        // No experience file means a pool of 0, so the step is refused and maxHP stays. The save
        // that follows must not create the file either.
        first.HPincrement();
        help.SaveBoth();

        Assert.Equal((0f, hp), (help.ennyiAzXP, first.tankSpec.maxHP));
        Assert.False(Data.Exists(SaveXpData.FileName));
    }

    [Theory]
    [InlineData(0.6f, 1)]
    [InlineData(0.5f, 0)]
    [InlineData(1.9f, 14)]
    public void Reload_steps_stop_at_half_a_second(float reload, int steps)
    {
        Data.Write(TankMentesScript.FileName, new SaveTankData { tank1 = UnitKinds.MK2, tank2 = UnitKinds.MK2 });
        Data.Write(SaveXpData.FileName, new SaveXpData { earnedXPs = 100 });
        var (first, _, help) = OpenMachine();
        first.tankSpec.mainGunRLD = reload;

        // Thirty presses are more than the fourteen steps possible, and 100 points outlast them,
        // so the half-second limit is what stops the spending. The points left therefore count the
        // steps that took effect, and refused presses must be free.
        for (var i = 0; i < 30; i++)
            first.BulletRLDPlus();

        Assert.Equal(100 - steps, help.ennyiAzXP);
    }

    [Fact]
    public void The_bio_screen_skips_to_the_first_bio_map_and_never_writes_the_xp_file()
    {
        Data.Write(
            TankMUTmentesScript.FileName,
            new SaveTankDataMUT { tank1MUT = UnitKinds.Car, tank2MUT = "BuggyPi" }
        );
        Enter(SceneAddresses.BioTuning);
        sandbox.Run(0.1f);
        var stands = sandbox.Scene.FindAll<TankTuningMUT>();
        // The field is filled for the first stand's Car and stays empty for the second stand's
        // BuggyPi.
        Assert.NotEqual("", stands[0].tankSpec.eztAnevetToltsdBe);
        Assert.Equal("", stands[1].tankSpec.eztAnevetToltsdBe);

        stands[0].HPincrement();
        stands[0].SkipButton();

        // Read straight after SkipButton: the side and map have to be on disk before the scene
        // changes, which may take up to five seconds.
        Assert.Equal(("MUT", "0"), HandedOver());
        Assert.True(sandbox.RunUntil(() => sandbox.Scene.Name == TankTuningMUT.FirstMap, 5));
        Assert.False(Data.Exists(SaveXpData.FileName));
    }

    [Theory]
    [InlineData(TuningScene.MachineAddress, TankMentesScript.DefaultKind)]
    [InlineData(SceneAddresses.BioTuning, TankMUTmentesScript.DefaultKind)]
    public void Before_any_choice_the_turntable_shows_the_kind_the_commanders_roll_out_in(string address, string kind)
    {
        Enter(address);
        sandbox.Run(0.1f);

        // No vehicle file was written, so the stand falls back to the default kind. Single also
        // demands that exactly one stand carries the first commander's tag.
        var stand = sandbox.Scene.FindAll<TuningStand>().Single(stand => stand.Object.Tag == Tags.FirstCommander);
        Assert.Equal((kind, kind), (stand.tank1, stand.tank2));
        Assert.Equal(kind, stand.selectedModel?.Name);
        Assert.True(stand.selectedModel!.Active);
    }

    private (TankTuning First, TankTuning Second, TankTuningHelp Help) OpenMachine()
    {
        Enter(TuningScene.MachineAddress);
        // Sorting by tag fixes which stand is first, whatever order FindAll returns. It relies on
        // the first commander's tag sorting before the second's.
        var stands = sandbox.Scene.FindAll<TankTuning>().OrderBy(stand => stand.Object.Tag).ToArray();
        return (stands[0], stands[1], sandbox.Scene.Require<TankTuningHelp>());
    }

    private void Enter(string address)
    {
        sandbox.World.Enter(address);
        sandbox.Step();
    }

    /// <summary>
    /// A missing file or a null field becomes an empty string, so a failed handover shows up as a
    /// plain mismatch instead of an exception.
    /// </summary>
    private (string, string) HandedOver() =>
        Data.Read<BetweenScenes>(BetweenScenes.FileName) is { } handed
            ? (handed.melyikCsapatEE ?? "", handed.hanyasPalyaEE ?? "")
            : ("", "");
}
