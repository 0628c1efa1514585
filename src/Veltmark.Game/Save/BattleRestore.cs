using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Health;
using Veltmark.Game.Units.Stats;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Save;

/// <summary>
/// Rebuilds a saved battle on a freshly loaded map, object by object. Enemies' orders wait until every entry stands
/// and the commanders are back in place, so that an attack finds the unit it was aimed at.
/// </summary>
public sealed class BattleRestore(Scene scene, SaveMAPData record)
{
    private const float AttackSearchRadius = 2;
    private const int AttackSearchMost = 2;

    private readonly Side side = Side.FromCode(record.mutVAGYrobSS) ?? Side.Machine;
    private readonly List<(SceneObject Unit, SaveEntry Entry)> enemyOrders = [];
    private readonly List<(Root3 Medic, SaveEntry Entry)> errands = [];
    private readonly List<(Root3 Unit, SaveEntry Entry)> moves = [];
    private readonly List<(Root3 Unit, SaveEntry Entry)> attacks = [];
    private readonly Dictionary<int, Root3> bySaveId = [];
    private readonly List<AmmoBox2Scr> boxes = [];
    private readonly TowLinks tows = new();

    /// <summary>Whether a record is whole: a known side, and every array as long as the entries it counts.</summary>
    public static bool IsWhole(SaveMAPData record) =>
        Side.FromCode(record.mutVAGYrobSS) is not null
        && record.osszesObjectSzamaSS >= 0
        && SaveEntry.ArraysOf(record).All(array => array is not null && array.Length >= record.osszesObjectSzamaSS);

    public void Run()
    {
        ClearRestored();
        LevelControllers.ClearFired(scene, record);
        for (var i = 0; i < record.osszesObjectSzamaSS; i++)
            Restore(new SaveEntry(record, i));
        IssueEnemyOrders();
        ResumeFollowing();
        ResumeAttacks();
        tows.Hitch();
        MapElements.DobozVegOsszeRako(boxes, bySaveId);
        MedicVegOsszeRako();
    }

    /// <summary>Everything that a skirmish takes off the map before it sets its own forces down.</summary>
    public static readonly string[] MapTags =
    [
        Tags.Unit,
        Tags.Enemy,
        Tags.Civilian,
        Tags.ToolBox,
        Tags.Cargo,
        Tags.Crystal,
        Tags.Barrel,
    ];

    /// <summary>Takes the map's own objects of some tags off at once, so that no lookup finds them any more.</summary>
    public static void ClearMap(Scene scene, IEnumerable<string> tags, Func<SceneObject, bool>? only = null)
    {
        var lists = tags.Select(tag => (tag, scene.FindAllTagged(tag))).ToArray();
        foreach (var (tag, list) in lists)
        foreach (var thing in list.Where(thing => only?.Invoke(thing) ?? true))
            (tag == Tags.Unit ? OwnGroup(thing) ?? thing : thing).Clear();
    }

    /// <summary>
    /// Takes off what the restore brings back: every unit, and the things whose type names a template. The other
    /// things stand as the map was built.
    /// </summary>
    private void ClearRestored() =>
        ClearMap(scene, MapTags, thing =>
            thing.Tag is Tags.Unit or Tags.Enemy or Tags.Civilian
            || MapElements.IsRestorable(thing, scene.World.Catalog)
        );

    /// <summary>A player's unit stands in a group of its own with its markers; a map's group of several is not its.</summary>
    private static SceneObject? OwnGroup(SceneObject unit) =>
        unit.Parent is { } group && unit.Get<Root3>()?.myPointer is { } marker && marker.Parent == group ? group : null;

    private void Restore(SaveEntry entry)
    {
        switch (entry.Tag)
        {
            case Tags.Unit:
                RestorePlayerUnit(entry);
                break;
            case Tags.Enemy:
                RestoreDriven(entry, SaveKinds.EnemyTemplate(entry.Type, scene.World.Catalog));
                break;
            case Tags.Civilian:
                RestoreDriven(entry, SaveKinds.MissionTemplate(entry.Load) ?? SaveKinds.CivilianTemplate(entry.Type));
                break;
            case Tags.FirstCommander or Tags.SecondCommander when entry.Type != SaveKinds.ShieldType:
                RestoreCommander(entry);
                break;
            case BattleRecord.MainCameraTag:
                RestoreCamera(entry);
                break;
            case Tags.ToolBox or Tags.Cargo or Tags.Crystal or Tags.Barrel:
                MapElements.RestoreFactory(scene, entry);
                if (MapElements.Restore(scene, entry) is not { } made)
                    break;
                if (made.Get<AmmoBox2Scr>() is { } box)
                    boxes.Add(box);
                tows.Load(made, entry);
                break;
        }
    }

    private void RestorePlayerUnit(SaveEntry entry)
    {
        var template = SaveKinds.MissionTemplate(entry.Load) ?? SaveKinds.PlayerTemplate(entry.Type, side, entry.Tower);
        if (template is null || !scene.World.Catalog.HasTemplate(template))
            return;

        var made = scene.Spawn(template, entry.Position);
        if (made.GetInChildren<Root3>(includeInactive: true) is not { } unit)
            return;
        foreach (var stats in made.GetAllInChildren<OwnUnitStats>(includeInactive: true))
            (stats.loadbolMegy, stats.loadbolVanTavcso) = (true, entry.Scope == 1);
        RestoreUnit(unit, entry);
        RestoreScope(unit, entry);
        RestorePassengers(made, entry);
        if (SaveKinds.IsMedic(entry.Type) && entry.Carries)
            errands.Add((unit, entry));
        tows.Unit(unit, entry);
        PlayerOrders(unit, entry);
    }

    private void RestoreDriven(SaveEntry entry, string? template)
    {
        if (template is null || !scene.World.Catalog.HasTemplate(template))
            return;

        var made = scene.Spawn(template, entry.Position);
        if (made.GetInChildren<Root3>(includeInactive: true) is not { } unit)
            return;
        foreach (var stats in made.GetAllInChildren<EnemyStats>(includeInactive: true))
            stats.loadbolMegy = true;
        RestoreUnit(unit, entry);
        if (entry.Tag == Tags.Enemy && unit.Get<EnemyGunBrain>() is { } brain && !(entry.Tower && side == Side.Bio))
            brain.enemyAI = entry.Level;
        unit.orToronyE |= entry.Tower && entry.Type == EnemyKinds.BioSoldier;
        RestorePassengers(made, entry);
        if (SaveKinds.IsMedic(entry.Type) && entry.Carries)
            errands.Add((unit, entry));
        if (entry.Moving || entry.Attacking)
            enemyOrders.Add((unit.Object, entry));
    }

    /// <summary>The steps every re-created unit shares: its values, heading, ammunition, shield and stars.</summary>
    private void RestoreUnit(Root3 unit, SaveEntry entry)
    {
        (unit.egyeniFejlettseg_NegativSzamban, unit.egyeniFejlodesLepcsoFoka) = (
            entry.Experience,
            entry.ExperienceStep
        );
        (unit.HP, unit.maxHP, unit.def) = (entry.HP, entry.MaxHP, entry.Armour);
        unit.egyediSorszamMenteshez = entry.SaveId;
        if (entry.SaveId > 0)
            bySaveId[entry.SaveId] = unit;
        unit.Object.Heading = entry.Heading;
        unit.MarkRestored();
        unit.barraHP?.Value = entry.HP;
        if (unit.Object.GetInChildren<ammoStock>(includeInactive: true) is { } ammo)
            (ammo.loadbolMegy, ammo.mainGunAmmo) = (true, entry.Ammo);
        RestoreShield(unit, entry);
        Promotion.Restore(unit);
    }

    private void RestoreShield(Root3 unit, SaveEntry entry)
    {
        if (TemplateNames.Shield(entry.Shield) is not { } template)
            return;

        unit.shieldjeVanE = true;
        var shield = scene.Spawn(template, entry.Position);
        shield.SetParent(unit.Object);
        shield.Tag = unit.Object.Tag;
        shield.Active = true;
        if (shield.GetInChildren<Root3>(includeInactive: true) is { } own)
        {
            own.HP = entry.ShieldHP;
            own.MarkRestored();
        }
    }

    private static void RestoreScope(Root3 unit, SaveEntry entry)
    {
        if (entry.Scope != 1)
            return;

        unit.tavcsoVanE = true;
        var ring = entry.ScopeRing;
        if (unit.Get<RangedAttack>() is { } brain)
        {
            (brain.latoTavLoadbol, brain.rangeIgazitva, brain.rangeIgazitvaEszreveveshez) = (true, ring, ring / 100);
            if (brain.fogOfLatotavKarika is { } circle)
                (circle.Active, circle.LocalScale) = (true, new Vector3(ring));
        }
    }

    /// <summary>Every seat that names a kind gets its rider back, hidden, with the seat's own values.</summary>
    private void RestorePassengers(SceneObject carrier, SaveEntry entry)
    {
        if (!entry.CarriesPeople || !SaveKinds.IsCarrier(entry.Type))
            return;
        if (carrier.GetInChildren<BusUniqueScript>(includeInactive: true) is not { } bus)
            return;

        for (var seat = 1; seat <= SaveMAPData.Seats; seat++)
        {
            var held = entry.SeatAt(seat);
            var template =
                entry.Tag == Tags.Enemy
                    ? SaveKinds.EnemyTemplate(held.Kind, scene.World.Catalog)
                    : SaveKinds.PassengerTemplate(held.Kind, side);
            if (template is null || !scene.World.Catalog.HasTemplate(template))
                continue;

            var rider = scene.Spawn(template, entry.Position);
            if (rider.GetInChildren<Root3>(includeInactive: true) is not { } root)
                continue;
            foreach (var stats in rider.GetAllInChildren<OwnUnitStats>(includeInactive: true))
                stats.loadbolMegy = true;
            foreach (var stats in rider.GetAllInChildren<EnemyStats>(includeInactive: true))
                stats.loadbolMegy = true;
            (root.HP, root.maxHP, root.def) = (held.HP, held.MaxHP, held.Armour);
            (root.egyeniFejlettseg_NegativSzamban, root.egyeniFejlodesLepcsoFoka) = (held.Experience, held.Step);
            root.MarkRestored();
            if (entry.Tag == Tags.Enemy)
                root.Get<EnemyGunBrain>()?.enemyAI = entry.Level;
            root.Object.Active = false;
            bus.hely[seat - 1] = bus.oHozzaKellMenni[seat - 1] = root.Object;
        }

        bus.vannakBent = true;
    }

    private void PlayerOrders(Root3 unit, SaveEntry entry)
    {
        if (entry.Moving)
        {
            moves.Add((unit, entry));
            unit.loadbolMegy = true;
            unit.ChangeState(Root3.STATE.Moving);
            unit.myPointer.IfAlive()?.Position = entry.MoveTarget;
        }

        if (!entry.Attacking)
            return;
        attacks.Add((unit, entry));
        unit.loadbolMegy = true;
        unit.ChangeState(Root3.STATE.Attacking);
        unit.myPointer.IfAlive()?.Position = entry.MoveTarget;
        unit.Object.Parent?.Children.FirstOrDefault(child => child.Name == PartNames.AttackMarker)?.Position =
            entry.AttackTarget;
    }

    private void RestoreCommander(SaveEntry entry)
    {
        var first = entry.Tag == Tags.FirstCommander;
        if (scene.Find<MoveManager>() is not { } command)
            return;
        var vehicle = first ? command.kir1GO : command.kir2GO;
        if (!vehicle.Exists() || vehicle.GetInChildren<Root3>(includeInactive: true) is not { } unit)
            return;

        if (vehicle.GetInChildren<BodyAssembly>(includeInactive: true) is { } body)
        {
            body.loadbolMegy = true;
            if (first)
                body.valasztottTank1 = entry.Type;
            else
                body.valasztottTank2 = entry.Type;
        }

        foreach (var stats in vehicle.GetAllInChildren<StatDeliverer>(includeInactive: true))
            (stats.loadbolMegy, stats.loadbolVanTavcso) = (true, entry.Scope == 1);
        (unit.HPloadbol, unit.defLoadbol) = (entry.HP, entry.Armour);
        vehicle.Position = entry.Position;
        RestoreUnit(unit, entry);
        unit.DelayHPaddForKir12();
        RestoreScope(unit, entry);
    }

    /// <summary>The camera rig goes where it stood, and its turner takes the saved heading outright.</summary>
    private void RestoreCamera(SaveEntry entry)
    {
        if (scene.Find(ScenePaths.CameraRig) is not { } rig)
            return;
        rig.Position = entry.Position;
        scene.Find(ScenePaths.CameraTurner)?.Heading = entry.Heading;
    }

    /// <summary>A player's unit whose move led to where a commander stood was following it, and follows it again.</summary>
    private void ResumeFollowing()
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
        foreach (var (unit, entry) in moves)
        {
            if (!unit.Object.Exists() || UnitOrders.Leader(entry, commanders) is not { } leader)
                continue;
            unit.ChangeState(Root3.STATE.Following);
            unit.kirXmovement?.kirFollowing = leader;
        }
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

            area.talaltEgys1 = null;
            area.KeressKoronBelul(entry.AttackTarget, AttackSearchRadius, 0, AttackSearchMost, false);
            if (area.talaltEgys1.IfAlive() is not { } target)
                continue;
            toolkit?.AttackThisTank(unit, target);
            root.loadbolMegy = true;
        }
    }

    /// <summary>
    /// "Medics put together at the end": sends medics back to their patients, and the player's to the boxes they were
    /// filling; one whose target is gone is left free.
    /// </summary>
    public void MedicVegOsszeRako()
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
                (own.doboztEmenteshez, own.toltendoSorSzamaMenteshez) = (!entry.CarriesPeople, entry.People);
                (own.oHozzaKellMenni, own.ehhezKellMenni) = (patient?.Object, box?.Object);
                own.medicMove = own.Enabled = patient is not null || box is not null;
                box?.engemToltoObject = medic.Object;
            }
            else if (medic.Get<EnemyMedicSCR>() is { } enemy)
            {
                (enemy.doboztEmenteshez, enemy.toltendoSorSzamaMenteshez) = (!entry.CarriesPeople, entry.People);
                enemy.gyogyitando = patient;
                enemy.megyGyogyitani = patient is not null;
            }
        }
    }
}
