using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Kinds;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;

namespace Veltmark.Game.Save;

/// <summary>
/// What the units of a restored battle were about: moves, attacks, follows and medics' errands. The orders wait until
/// every entry stands and the commanders are back in place, so that each finds the unit it was aimed at.
/// </summary>
public sealed class RestoredOrders(Scene scene)
{
    private const float AttackSearchRadius = 2;
    private const int AttackSearchMost = 2;

    private readonly List<(SceneObject Unit, SaveEntry Entry)> enemyOrders = [];
    private readonly List<(Root3 Medic, SaveEntry Entry)> errands = [];
    private readonly List<(Root3 Unit, SaveEntry Entry)> moves = [];
    private readonly List<(Root3 Unit, SaveEntry Entry)> attacks = [];
    private readonly List<(Root3 Commander, SaveEntry Entry)> commanderFollows = [];

    /// <summary>A player's unit takes up its move or its attack at once; who it follows or chases is settled later.</summary>
    public void Player(Root3 unit, SaveEntry entry)
    {
        Errand(unit, entry);
        if (entry.Moving)
        {
            unit.KeepSavedState();
            Order.Move(unit, entry.MoveTarget).Give(scene);
            if (!ResumeDigIn(unit, entry))
                moves.Add((unit, entry));
        }

        if (!entry.Attacking)
            return;
        attacks.Add((unit, entry));
        unit.KeepSavedState();
        unit.ChangeState(Root3.STATE.Attacking);
        unit.myPointer.IfAlive()?.Position = entry.MoveTarget;
        unit.Object.Parent?.Children.FirstOrDefault(child => child.Name == PartNames.AttackMarker)?.Position =
            entry.AttackTarget;
    }

    /// <summary>A soldier that was walking to dig in walks on to the same place, and digs in there as his own kind.</summary>
    private static bool ResumeDigIn(Root3 unit, SaveEntry entry)
    {
        if (!entry.Carries || SaveKinds.IsMedic(entry.Type) || unit.Get<DigInOrder>() is not { } digIn)
            return false;

        digIn.ResumeWalk(entry.Type);
        return true;
    }

    /// <summary>A commander that had fallen in behind the other one is settled with the units' follows.</summary>
    public void Commander(Root3 commander, SaveEntry entry)
    {
        if (entry.Moving && !entry.Attacking)
            commanderFollows.Add((commander, entry));
    }

    /// <summary>An enemy's or a civilian's order goes through the enemy's toolkit once all stands.</summary>
    public void Driven(Root3 unit, SaveEntry entry)
    {
        Errand(unit, entry);
        if (entry.Moving || entry.Attacking)
            enemyOrders.Add((unit.Object, entry));
    }

    /// <summary>
    /// The enemy's orders, then the player's follows and attacks. A save that did not keep the selection has the
    /// driven commander's followers selected in its place.
    /// </summary>
    public void Issue(bool selectFollowers)
    {
        IssueEnemyOrders();
        ResumeFollowing(selectFollowers);
        ResumeAttacks();
    }

    /// <summary>
    /// "Medics put together at the end": sends medics back to their patients, and the player's to the boxes they were
    /// filling; one whose target is gone is left free.
    /// </summary>
    public void MedicVegOsszeRako(IReadOnlyDictionary<int, Root3> bySaveId, IReadOnlyList<AmmoBox2Scr> boxes)
    {
        foreach (var (medic, entry) in errands)
        {
            var patient = entry.CarriesPeople && entry.People > 0 ? bySaveId.GetValueOrDefault(entry.People) : null;
            if (medic.Get<MedicBTNscript>() is { } own)
            {
                var box =
                    !entry.CarriesPeople && entry.People > 0
                        ? boxes.FirstOrDefault(box => box.hanyadikAlancban == entry.People)
                        : null;
                own.ResumeErrand(!entry.CarriesPeople, entry.People);
                own.HeadFor(patient?.Object, box?.Object);
                var moving = patient is not null || box is not null;
                own.Enabled = moving;
                own.SetMoving(moving);
                box?.FedBy(medic.Object);
            }
            else if (medic.Get<EnemyMedicSCR>() is { } enemy)
            {
                enemy.ResumeErrand(!entry.CarriesPeople, entry.People);
                enemy.gyogyitando = patient;
                enemy.megyGyogyitani = patient is not null;
            }
        }
    }

    /// <summary>A medic that was carrying out an errand goes back to it.</summary>
    private void Errand(Root3 unit, SaveEntry entry)
    {
        if (SaveKinds.IsMedic(entry.Type) && entry.Carries)
            errands.Add((unit, entry));
    }

    /// <summary>
    /// A player's unit whose move led to where a commander or another of the player's units stood was following it,
    /// and follows it again. Only a selection can be told to follow the driven commander, so when the save holds no
    /// selection of its own, its followers stand for it.
    /// </summary>
    private void ResumeFollowing(bool selectFollowers)
    {
        if (scene.Find<MoveManager>() is not { } command)
            return;
        SceneObject[] commanders =
        [
            .. new[] { command.kir1Movement, command.kir2Movement }
                .Select(drive => drive?.Object)
                .OfType<SceneObject>()
                .Where(drive => drive.Exists()),
        ];
        SceneObject[] leaders =
        [
            .. commanders,
            .. scene.FindAllTagged(Tags.Unit).Where(unit => unit.Get<KirMovement>() is not null),
        ];
        var driven = (
            command.selectedKir == MoveManager.SELECTED.kir2 ? command.kir2Movement : command.kir1Movement
        )?.Object;
        // The commander that the player does not drive falls in behind the other one again, as "Follow 1" or
        // "Follow 2" had it; the driven one is the player's to steer.
        foreach (var (commander, entry) in commanderFollows)
        {
            if (
                commander.Object.Exists()
                && commander.Object != driven
                && UnitOrders.Leader(entry, commanders.Where(leader => leader != commander.Object)) is { } other
            )
            {
                commander.KeepSavedState();
                Order.Follow(commander, other.Get<Root3>()).Give(scene);
            }
        }

        var followers = new List<SceneObject>();
        foreach (var (unit, entry) in moves)
        {
            if (!unit.Object.Exists() || ResumeBoarding(unit, entry))
                continue;
            if (UnitOrders.Leader(entry, leaders.Where(leader => leader != unit.Object)) is not { } leader)
                continue;
            if (Order.Follow(unit, leader.Get<Root3>()).Give(scene) && leader == driven && !HasJob(unit))
                followers.Add(unit.Object);
        }

        if (selectFollowers)
            Select(command, followers);
    }

    /// <summary>How far a carrier may have rolled on from the spot its boarder last walked for, within the saved frame.</summary>
    private const float BoardingSpot = 1;

    /// <summary>
    /// A soldier whose move led to where one of the player's carriers stood was walking to board it, as the carrier
    /// leads its boarders to itself: he is told to board it again, and gets in when he reaches it.
    /// </summary>
    private bool ResumeBoarding(Root3 unit, SaveEntry entry)
    {
        if (!SaveKinds.IsPassenger(entry.Type) || entry.Attacking)
            return false;

        var carrier = scene
            .FindAllTagged(Tags.Unit)
            .Where(other => other != unit.Object && other.Get<BusUniqueScript>() is not null)
            .Where(other => Flat(other.Position, entry.MoveTarget) <= BoardingSpot)
            .MinBy(other => Flat(other.Position, entry.MoveTarget));
        return carrier?.Get<Root3>() is { } root && Order.Board(unit, root).Give(scene);
    }

    /// <summary>The player's kinds that tow: a truck its trailer, a crane a wreck or a box.</summary>
    private static readonly HashSet<string> Haulers =
    [
        .. UnitDefinitions
            .All.Where(row => row.Job is UnitJob.Tows or UnitJob.Salvages)
            .Select(row => row.Own)
            .OfType<string>(),
    ];

    /// <summary>A crane or a truck is selected by itself for its job, which a selection of fighters would hide.</summary>
    private static bool HasJob(Root3 unit) => Haulers.Contains(unit.milyenJarmu);

    private static void Select(MoveManager command, List<SceneObject> units)
    {
        if (units.Count == 0)
            return;

        command.SelectAsGroup(() =>
        {
            for (var slot = 1; slot <= Math.Min(units.Count, MoveManager.SlotCount); slot++)
                command.SelectX(units[slot - 1], slot);
        });
    }

    /// <summary>
    /// A player's unit that was chasing an enemy chases it again: the enemy is the one under its attack marker, which
    /// stood just above it. One whose target is not found there is left to the drive, which ends the attack.
    /// </summary>
    private void ResumeAttacks()
    {
        foreach (var (unit, entry) in attacks)
        {
            var target = scene
                .FindAllTagged(Tags.Enemy)
                .Concat(scene.FindAllTagged(Tags.Civilian))
                .Where(other => other.Get<Root3>() is not null)
                .Where(other => Flat(other.Position, entry.AttackTarget) <= AttackSearchRadius)
                .MinBy(other => Flat(other.Position, entry.AttackTarget));
            if (unit.Object.Exists() && target is not null)
                FriendAlert.Tamadas(unit.Object, target);
        }
    }

    private static float Flat(Vector3 a, Vector3 b) => (a - b).Flat.Length();

    private void IssueEnemyOrders()
    {
        var toolkit = scene.Find(ScenePaths.EnemyCommander)?.Get<EnemyCommanderSCR>();
        var area = scene.Find(ScenePaths.MapControllers)?.Get<EnemyCounterAreaSCR>();
        foreach (var (unit, entry) in enemyOrders)
        {
            if (!unit.Exists())
                continue;
            var root = unit.Require<Root3>();
            if (entry.Moving)
                toolkit?.MoveEnemyPosition(unit, entry.MoveTarget);
            if (!entry.Attacking || area is null)
                continue;

            area.ForgetFirst();
            area.KeressKoronBelul(entry.AttackTarget, AttackSearchRadius, 0, AttackSearchMost, false);
            if (area.talaltEgys1.IfAlive() is not { } target)
                continue;
            toolkit?.AttackThisTank(unit, target);
            root.KeepSavedState();
        }
    }
}
