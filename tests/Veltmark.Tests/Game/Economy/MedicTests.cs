/*
 * Checks healing and refilling in the "v5" sandbox. The medic tests get a bound and enabled medic
 * from a shared helper, give it a patient or an ammunition box, and run the scene until medicMove
 * drops. The hospital test needs no medic: it calls the healing step directly and compares units
 * at different distances.
 */
using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Units;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Tests.Game.Economy;

public sealed class MedicTests
{
    private readonly Sandbox game = Sandbox.Open("v5");

    private MoveManager Command => game.Scene.Find<MoveManager>()!;

    [Fact]
    public void A_patient_is_healed_half_a_point_a_tick_up_to_its_maximum_and_then_the_job_ends()
    {
        var (medic, _) = Medic(new(0, 0, 20));
        var patient = game.Scene.Spawn(TemplateNames.Player(UnitKinds.BuggyPistol, Side.Bio), new(2, 0, 20));
        var unit = patient.Children[0].Require<Root3>();
        game.Run(0.5f);
        // One point below the maximum keeps the job short, and the exact comparison below catches
        // a heal that stops early as well as one that overshoots.
        unit.SetHitPoints(unit.maxHP - 1);
        medic.HeadFor(unit.Object, medic.ehhezKellMenni);
        medic.SetMoving(true);

        // RunUntil's result is asserted, so a job that has not ended within six seconds fails here
        // and not at a later, less telling check.
        Assert.True(game.RunUntil(() => !medic.medicMove, seconds: 6));
        Assert.Equal(unit.maxHP, unit.HP);
        Assert.False(medic.redMedicRay!.IsActive);
    }

    [Fact]
    public void A_refill_stops_at_the_box_fill_and_a_move_order_returns_the_box_to_ammunition()
    {
        var (medic, drive) = Medic(new(0, 0, 20));
        var box = game.Scene.Spawn("AmmoBox2", new(2, 0, 20)).Require<AmmoBox2Scr>();
        // With room for just one more, the refill must end on exactly BoxFull.
        box.SetStock(MedicBTNscript.BoxFull - 1);
        medic.GetTheBox(box.Object);

        Assert.True(game.RunUntil(() => !medic.medicMove, seconds: 6));
        Assert.Equal(MedicBTNscript.BoxFull, box.sajatKeszlet);
        Assert.True(box.HPmegyE && box.sajatCsapatE);
        Assert.Equal(medic.Object, box.engemToltoObject);

        // The finished refill leaves the box in repair mode until the medic's next order while it has a job.
        medic.SetMoving(true);
        Command.MoveToPoint(drive.myRoot.myPointer, drive.pointerSprite, drive, new(10, 0, 30));
        Assert.False(box.HPmegyE || box.sajatCsapatE);
        Assert.Null(box.engemToltoObject);
    }

    [Fact]
    public void A_field_hospital_heals_the_own_units_round_it_but_never_past_their_maximum()
    {
        var hurt = game.Scene.Spawn(TemplateNames.Player(UnitKinds.BuggyPistol, Side.Bio), new(0, 0, 20));
        var whole = game.Scene.Spawn(TemplateNames.Player(UnitKinds.BuggyPistol, Side.Bio), new(2, 0, 20));
        var far = game.Scene.Spawn(TemplateNames.Player(UnitKinds.BuggyPistol, Side.Bio), new(0, 0, 40));
        game.Run(0.5f);
        var (first, second, third) = (Root(hurt), Root(whole), Root(far));
        // The three units are of one kind, so first.maxHP serves for third too. It is hurt as much
        // as first but stands about 20 from the hospital, where the others stand 1 away, so
        // distance alone explains its unchanged hit points.
        third.SetHitPoints(first.maxHP - 5);
        first.SetHitPoints(first.maxHP - 5);
        var hospital = game.Scene.Add("Hospital", new(1, 0, 20));
        var heal = hospital.Add<MedicScript>();

        heal.JavithatUPG();

        // The lower bound asks for at least one heal. It holds together while MedicScript.Heal is
        // 5 or less; a larger value would lift it above maxHP and the check could not pass.
        Assert.InRange(first.HP, first.maxHP - 5 + MedicScript.Heal, first.maxHP);
        Assert.Equal(second.maxHP, second.HP);
        Assert.Equal(third.maxHP - 5, third.HP);
    }

    private static Root3 Root(SceneObject group) => group.Children[0].Require<Root3>();

    /// <summary>
    /// Takes child 0 of the spawned group, where the unit's components sit. The script is enabled
    /// by hand after binding, so tests can give it orders without selecting the medic first.
    /// </summary>
    private (MedicBTNscript, Veltmark.Game.Movement.KirMovement) Medic(Vector3 at)
    {
        var body = game.Scene.Spawn(TemplateNames.Player(UnitKinds.Medic, Side.Bio), at).Children[0];
        game.Run(0.2f);
        Command.BindMedic(body);
        var medic = body.Require<MedicBTNscript>();
        medic.Enabled = true;
        return (medic, body.Require<Veltmark.Game.Movement.KirMovement>());
    }
}
