using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Units.Bodies;
using Veltmark.Game.Units.Health;
using Veltmark.Game.Units.Stats;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Save;

/// <summary>
/// Rebuilds a saved battle on a freshly loaded map, object by object, and hands what the units were about to
/// <see cref="RestoredOrders"/>, which gives it back once all stands.
/// </summary>
public sealed class BattleRestore(Scene scene, SaveMAPData record)
{
    private readonly Side side = Side.FromCode(record.mutVAGYrobSS) ?? Side.Machine;
    private readonly Dictionary<int, Root3> bySaveId = [];
    private readonly List<AmmoBox2Scr> boxes = [];
    private readonly TowLinks tows = new();
    private readonly RestoredOrders orders = new(scene);
    private readonly SceneryTargets sceneryTargets = new(scene);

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
        sceneryTargets.ClearFallen();
        orders.Issue(selectFollowers: !SavedSelection.IsKept(record));
        // Hitched before the selection comes back, so that a selected crane or truck shows its drop button.
        tows.Hitch();
        SavedSelection.Restore(scene, record, bySaveId);
        MapElements.DobozVegOsszeRako(boxes, bySaveId);
        orders.MedicVegOsszeRako(bySaveId, boxes);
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
    /// things stand as the map was built, and so does the scenery that the enemy owns, which the save sorts out.
    /// </summary>
    private void ClearRestored() =>
        ClearMap(scene, MapTags, thing =>
            (thing.Tag is Tags.Unit or Tags.Enemy or Tags.Civilian && !SceneryTargets.IsOne(thing))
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
            case Tags.Enemy when !sceneryTargets.Restore(entry):
                RestoreDriven(
                    entry,
                    SaveKinds.MissionTemplate(entry.Load) ?? SaveKinds.EnemyTemplate(entry.Type, scene.World.Catalog)
                );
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
            stats.KeepSavedState(entry.Scope == 1);
        // As the factory that built it did, so that a harvester is known again for what it is and money boxes pay it.
        if (made.GetInChildren<UnitTypeRecorder>(includeInactive: true) is { } recorder)
            recorder.Enabled = true;
        if (entry.Tower)
            unit.Get<DigInOrder>()?.RestoreDugIn();
        RestoreUnit(unit, entry);
        RestoreScope(unit, entry);
        RestorePassengers(made, entry);
        tows.Unit(unit, entry);
        orders.Player(unit, entry);
    }

    private void RestoreDriven(SaveEntry entry, string? template)
    {
        if (template is null || !scene.World.Catalog.HasTemplate(template))
            return;

        var made = scene.Spawn(template, entry.Position);
        if (made.GetInChildren<Root3>(includeInactive: true) is not { } unit)
            return;
        foreach (var stats in made.GetAllInChildren<EnemyStats>(includeInactive: true))
            stats.KeepSavedState();
        RestoreUnit(unit, entry);
        if (entry.Tag == Tags.Enemy && unit.Get<EnemyGunBrain>() is { } brain && !(entry.Tower && side == Side.Bio))
            brain.ChooseTargetsBy(entry.Level);
        if (entry.Tower && entry.Type == EnemyKinds.BioSoldier)
            unit.MarkDugIn();
        RestorePassengers(made, entry);
        orders.Driven(unit, entry);
    }

    /// <summary>The steps every re-created unit shares: its values, heading, ammunition, shield and stars.</summary>
    private void RestoreUnit(Root3 unit, SaveEntry entry)
    {
        unit.SetExperience(entry.Experience, entry.ExperienceStep);
        unit.SetHitPoints(entry.HP);
        unit.SetMaxHitPoints(entry.MaxHP);
        unit.SetArmour(entry.Armour);
        unit.SetSaveId(entry.SaveId);
        if (entry.SaveId > 0)
        {
            // A save numbers the units, the enemies and the civilians alone: a commander's id is left from an
            // order that named it, and may be one of theirs, so it takes no link that the save made.
            if (entry.Tag is not (Tags.FirstCommander or Tags.SecondCommander))
                bySaveId[entry.SaveId] = unit;
            Roster.Of(scene).Enrol(unit);
        }
        unit.Object.Heading = entry.Heading;
        unit.MarkRestored();
        unit.ShowBar(value: entry.HP);
        if (unit.Object.GetInChildren<ammoStock>(includeInactive: true) is { } ammo)
        {
            ammo.KeepSavedState();
            ammo.SetRounds(entry.Ammo);
        }
        RestoreShield(unit, entry);
        Promotion.Restore(unit);
    }

    private void RestoreShield(Root3 unit, SaveEntry entry)
    {
        if (TemplateNames.Shield(entry.Shield) is not { } template)
            return;

        unit.SetCarriesShield(true);
        var shield = scene.Spawn(template, entry.Position);
        shield.SetParent(unit.Object);
        shield.Tag = unit.Object.Tag;
        shield.Active = true;
        if (shield.GetInChildren<Root3>(includeInactive: true) is { } own)
        {
            own.SetHitPoints(entry.ShieldHP);
            own.MarkRestored();
        }
    }

    private static void RestoreScope(Root3 unit, SaveEntry entry)
    {
        if (entry.Scope != 1)
            return;

        unit.TakeBinoculars();
        var ring = entry.ScopeRing;
        if (unit.Get<RangedAttack>() is { } brain)
        {
            brain.KeepSavedSight();
            brain.SetSight(ring, ring / 100);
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
                stats.KeepSavedState();
            foreach (var stats in rider.GetAllInChildren<EnemyStats>(includeInactive: true))
                stats.KeepSavedState();
            root.SetHitPoints(held.HP);
            root.SetMaxHitPoints(held.MaxHP);
            root.SetArmour(held.Armour);
            root.SetExperience(held.Experience, held.Step);
            root.MarkRestored();
            if (entry.Tag == Tags.Enemy)
                root.Get<EnemyGunBrain>()?.ChooseTargetsBy(entry.Level);
            root.Object.Active = false;
            bus.hely[seat - 1] = bus.oHozzaKellMenni[seat - 1] = root.Object;
        }

        bus.MarkAboard();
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
            body.KeepSavedKind(first, entry.Type);
        }

        foreach (var stats in vehicle.GetAllInChildren<StatDeliverer>(includeInactive: true))
            stats.KeepSavedState(entry.Scope == 1, entry.Level == SaveKinds.SlowedDrive);
        unit.SetRestoredHealth(entry.HP, entry.Armour);
        vehicle.Position = entry.Position;
        RestoreUnit(unit, entry);
        orders.Commander(unit, entry);
        unit.DelayHPaddForKir12();
        RestoreScope(unit, entry);
        if (first)
            CommanderCallIns.Restore(entry, scene);
    }

    /// <summary>The camera rig goes where it stood, and its turner takes the saved heading outright.</summary>
    private void RestoreCamera(SaveEntry entry)
    {
        if (scene.Find(ScenePaths.CameraRig) is not { } rig)
            return;
        rig.Position = entry.Position;
        scene.Find(ScenePaths.CameraTurner)?.Heading = entry.Heading;
    }
}
