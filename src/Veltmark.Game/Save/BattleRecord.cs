/*
 * Flattens a live battle into one record of parallel arrays, which SaveEntry addresses by index.
 * Gather collects the tagged objects, numbers the units, sizes the arrays and only then writes,
 * because entries copy the numbers and the arrays need their full length first. Write fills what
 * all entries share and passes each object on by its tag; units go through WriteUnit, which adds
 * shield, scope, orders and load. BattleRestore reads the entries back by the same tags and
 * fields.
 */
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Movement;
using Veltmark.Game.Orders;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Save;

/// <summary>Gathers a running battle into a record: every tagged object, one entry each, in the fixed tag order.</summary>
public static class BattleRecord
{
    /// <summary>The tags that a save keeps, in the order of their entries.</summary>
    public static readonly string[] SavedTags =
    [
        Tags.Unit,
        Tags.Enemy,
        Tags.Civilian,
        Tags.ToolBox,
        Tags.Cargo,
        Tags.FirstCommander,
        Tags.SecondCommander,
        MainCameraTag,
        Tags.Barrel,
        Tags.Crystal,
    ];

    public const string MainCameraTag = Tags.MainCamera;
    private const string CloneSuffix = PartNames.CloneSuffix;

    /// <summary>
    /// Numbers the units from 1, so that medics' errands, the selection and the teams can name them, and writes every
    /// object.
    /// </summary>
    public static SaveMAPData Gather(Scene scene)
    {
        // The positions in SavedTags carry meaning: the first three groups get numbered, and the
        // counts below read each group by its index. A tag inserted in the middle would shift
        // both.
        var groups = SavedTags.Select(tag => Tagged(scene, tag)).ToArray();
        UnitElokeszito(groups[..3]);
        MapElements.DobozElokeszito(scene);
        var objects = groups
            .SelectMany((group, index) => group.Select(thing => (Thing: thing, Tag: SavedTags[index])))
            .ToArray();
        // With no zone standing, one extra entry after the objects records that. For example, 40
        // objects and no zone give 41 entries here, and the selection is then written from index
        // 41 on.
        var noZoneStands = !LevelControllers.Standing(scene).Any();
        var lists = objects.Length + (noZoneStands ? 1 : 0);
        var record = Sized(lists + SavedSelection.Count(scene));
        (
            record.kirXSzamaSS,
            record.ellensegSzamaSS,
            record.civilSzamaSS,
            record.toolBoxSzamaSS,
            record.kirRRSzamaSS,
            record.kir1XSzamaSS,
            record.kir2XSzamaSS,
            record.mainCamSzamaSS,
            record.hordoSzamaSS,
            record.kristalySzamaSS
        ) = (
            groups[0].Length,
            groups[1].Length,
            groups[2].Length,
            groups[3].Length,
            groups[4].Length,
            groups[5].Length,
            groups[6].Length,
            groups[7].Length,
            groups[8].Length,
            groups[9].Length
        );
        for (var i = 0; i < objects.Length; i++)
            Write(new SaveEntry(record, i), objects[i].Thing, objects[i].Tag);
        if (noZoneStands)
            LevelControllers.MarkNoneStanding(new SaveEntry(record, objects.Length));
        SavedSelection.Write(scene, record, lists);
        return record;
    }

    /// <summary>The objects that a tag's entries hold: the mission zones count among the tool boxes.</summary>
    private static SceneObject[] Tagged(Scene scene, string tag) =>
        tag == Tags.ToolBox
            ? [.. scene.FindAllTagged(tag), .. LevelControllers.Standing(scene).Select(zone => zone.Object)]
            : scene.FindAllTagged(tag);

    /// <summary>A record of <paramref name="count"/> entries, each holding the defaults: "0" texts, zeros and false.</summary>
    public static SaveMAPData Sized(int count)
    {
        // The stored count and the array length are set from one number, because
        // BattleRestore.IsWhole turns down a record whose arrays are shorter than its count.
        var record = new SaveMAPData { osszesObjectSzamaSS = count };
        SaveEntry.Allocate(record, count);
        return record;
    }

    /// <summary>"Unit preparer": numbers every unit but the shields from 1, for the links that name them.</summary>
    public static void UnitElokeszito(SceneObject[][] unitGroups)
    {
        // The numbers run on across the groups: after three units the first enemy gets 4. A shield
        // uses up no number, and the restore links only ids above 0.
        var next = 1;
        var numbered = new List<Root3>();
        foreach (var unit in unitGroups.SelectMany(group => group))
            if (unit.Get<Root3>() is { shieldE: false } root)
            {
                root.SetSaveId(next++);
                numbered.Add(root);
            }

        // The roster is reached through a numbered unit's scene, so with none numbered it is not
        // told.
        if (numbered.Count > 0)
            Roster.Of(numbered[0].Scene).Renumbered(numbered);
    }

    private static void Write(SaveEntry entry, SceneObject thing, string tag)
    {
        entry.Tag = tag;
        entry.Index = entry.I;
        // A first placing that holds for all but the camera, whose own writer replaces it.
        entry.Place(thing.Position, thing.Heading);
        switch (tag)
        {
            case MainCameraTag:
                WriteCamera(entry, thing);
                break;
            case Tags.ToolBox or Tags.Cargo or Tags.Barrel or Tags.Crystal:
                MapElements.Write(entry, thing);
                break;
            default:
                // An object without a Root3 keeps just its tag, index and place.
                if (thing.Get<Root3>() is { } unit)
                    WriteUnit(entry, unit);
                break;
        }
    }

    private static void WriteCamera(SaveEntry entry, SceneObject camera)
    {
        entry.Type = SaveKinds.Camera;
        // The position comes from three levels above the camera and the heading from two, as the
        // restore sets them on separate objects. Where a level is missing, the camera's own value
        // is used.
        var rig = camera.Parent?.Parent?.Parent ?? camera;
        entry.Place(rig.Position, camera.Parent?.Parent?.Heading ?? camera.Heading);
    }

    private static void WriteUnit(SaveEntry entry, Root3 unit)
    {
        (entry.HP, entry.MaxHP, entry.Armour) = (unit.HP, unit.maxHP, unit.def);
        (entry.Experience, entry.ExperienceStep) = (
            unit.egyeniFejlettseg_NegativSzamban,
            unit.egyeniFejlodesLepcsoFoka
        );
        // A shield's entry gets a type of its own and leaves id and ammunition at their defaults.
        // RestoreCommander is not run for such an entry, though it bears the commander's tag.
        entry.IsShield = unit.shieldE;
        if (unit.shieldE)
            entry.Type = SaveKinds.ShieldType;
        else
        {
            // A civilian's kind is held by its attack component, and is empty without one; other
            // units name theirs in Root3.
            entry.Type =
                unit.Object.Tag == Tags.Civilian ? unit.Get<CivilRangedAttack>()?.milyenUnit ?? "" : unit.milyenJarmu;
            entry.SaveId = unit.egyediSorszamMenteshez;
            entry.Ammo = unit.Object.GetInChildren<ammoStock>(includeInactive: true)?.mainGunAmmo ?? 0;
            if (unit.Object.Tag == Tags.Enemy)
                entry.Level = unit.Get<EnemyGunBrain>()?.enemyAI ?? 0;
        }

        entry.Tower = unit.orToronyE;
        // Level has a second use here: a top speed below the base speed, say 6 against 8, puts the
        // slowed mark over what it held. RestoreCommander looks for that mark.
        if (unit.Get<kirMovement2>() is { } drive && drive.mmoMaxSpeed < drive.kirSpeedAlap)
            entry.Level = SaveKinds.SlowedDrive;
        WriteShield(entry, unit);
        WriteScope(entry, unit);
        UnitOrders.Write(entry, unit);
        if (!unit.shieldE)
            UnitLoads.Write(entry, unit);
        // The call-ins belong to the battle and are written once, with the first commander. His
        // shield shares his tag and has to be kept out.
        if (unit.Object.Tag == Tags.FirstCommander && !unit.shieldE)
            CommanderCallIns.Write(entry, unit.Scene);
        // Comes last so that a mission template replaces whatever Load held; the restore tries it
        // before the template for the unit's type.
        if (SaveKinds.MissionTemplate(TemplateOf(unit)) is { } template)
            entry.Load = template;
    }

    private static void WriteShield(SaveEntry entry, Root3 unit)
    {
        if (!unit.shieldjeVanE)
            return;

        foreach (var child in unit.Object.Children)
        {
            // The carrier's shield is a child with the same tag and its own Root3, which is how
            // RestoreShield attaches it. If several match, the last one's values stand.
            if (child.Tag != unit.Object.Tag || child.Get<Root3>() is not { } shield)
                continue;
            entry.ShieldHP = shield.HP;
            // The level is the first of 1 to 3 whose template name begins the child's name, so a
            // copy's suffix does no harm; no match gives 0.
            entry.Shield = Enumerable
                .Range(1, 3)
                .FirstOrDefault(level => child.Name.StartsWith(TemplateNames.Shield(level)!, StringComparison.Ordinal));
        }

        // Hit points are dropped when no level was recognised, so the entry never describes a
        // shield without a level.
        if (entry.Shield == 0)
            entry.ShieldHP = 0;
    }

    private static void WriteScope(SaveEntry entry, Root3 unit)
    {
        if (!unit.tavcsoVanE)
            return;
        entry.Scope = 1;
        // The ring's width is kept because the restore sets both the sight and the drawn circle
        // from it; without a circle it is 0.
        if (unit.Object.Tag is Tags.Unit or Tags.FirstCommander or Tags.SecondCommander)
            entry.ScopeRing = unit.Get<RangedAttack>()?.fogOfLatotavKarika?.LocalScale.X ?? 0;
    }

    /// <summary>
    /// The template that a unit was made from: the one its mission script names, or else its group's name, without
    /// the marks of copying.
    /// </summary>
    private static string TemplateOf(Root3 unit)
    {
        if (unit.Get<IMissionUnit>() is { } mission)
            return mission.Template;
        var name = (unit.Object.Parent ?? unit.Object).Name;
        // A copy of a copy bears the suffix more than once, and a leftover one would keep the name
        // from matching its template.
        while (name.EndsWith(CloneSuffix, StringComparison.Ordinal))
            name = name[..^CloneSuffix.Length];
        return name;
    }
}
