using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Game.Save;

/// <summary>
/// The map's things that are not units: barrels, crystals, capture points, pick-ups, supply boxes and wrecks. One
/// whose type names a template is saved and brought back; any other stands as the map was built.
/// </summary>
public static class MapElements
{
    public const string Barrel = "ExplosiveBarrel";
    public const string Crystal = "Crystal";
    public const string Wall = "Fal";

    /// <summary>What a box's entry says of the one it fills: a box by its number, a unit by its save id.</summary>
    private const float FillsBox = 1;
    private const float FillsUnit = 2;

    /// <summary>A box's side: the player's, the enemy's, or neither (also both).</summary>
    private const float PlayersBox = 1;
    private const float EnemysBox = 2;

    /// <summary>The seat of a factory's entry that names its waiting building.</summary>
    private const int WaitingSeat = 1;

    public static void Write(SaveEntry entry, SceneObject thing)
    {
        if (
            thing.Tag == Tags.Barrel
            && thing.Name.StartsWith(Wall, StringComparison.Ordinal)
            && thing.Parent is { } piece
        )
        {
            entry.Type = Wall;
            entry.Place(piece.Position, piece.Heading);
        }
        else if (thing.Tag == Tags.Crystal)
            entry.Type = Crystal;
        if (thing.Get<MilyenPalyaElemSCR>() is { } element)
            (entry.Type, entry.Level) = (element.ezAzObjTipusa, element.ezAzObjSzintje);
        if (thing.Get<ZaszloJavScript>() is { } station)
            entry.Level = (int)station.elfoglalva;
        if (thing.Get<RoncsScript>() is { } load)
            entry.Carries = load.csatlakoztatvaVanE;
        if (thing.Get<AmmoBox2Scr>() is { } box)
            WriteBox(entry, box);
        if (thing.Get<penzTermelScript>() is { } deposit)
            (entry.HP, entry.Experience) = (deposit.kitermeltOsszeg, deposit.ittTaroltOsszeg);
        if (thing.Get<CallInPoint>()?.CountdownLeft is { } left)
            (entry.Carries, entry.HP) = (true, left);
        if (thing.Get<GyartasScript>() is { } production)
            WriteProduction(entry, production);
    }

    /// <summary>
    /// A factory's build under way, and the paid building that waits behind its ready button in its first seat, which
    /// a factory has no other use for.
    /// </summary>
    private static void WriteProduction(SaveEntry entry, GyartasScript production)
    {
        if (production.Underway is var (product, done, count))
            (entry.Load, entry.HP, entry.People) = (product, done, count);
        if (production.HasWaitingBuilding)
            entry.SetSeat(WaitingSeat, entry.SeatAt(WaitingSeat) with { Kind = production.varakozoEpulet });
    }

    /// <summary>"Box preparer": numbers the supply boxes from 1, since 0 is the number of none.</summary>
    public static void DobozElokeszito(Scene scene)
    {
        var next = 1;
        foreach (var box in scene.FindAllTagged(Tags.Cargo))
            if (box.Get<AmmoBox2Scr>() is { } script)
                script.SetNumber(next++);
    }

    /// <summary>Whether an object is saved so that a restore can bring it back, and so may take it off.</summary>
    public static bool IsRestorable(SceneObject thing, Catalog catalog) =>
        thing.Tag switch
        {
            Tags.Barrel => !thing.Name.StartsWith(Wall, StringComparison.Ordinal),
            Tags.Crystal => thing.Get<MilyenPalyaElemSCR>() is null || HasTemplate(thing, catalog),
            _ => HasTemplate(thing, catalog),
        };

    /// <summary>The template that brings an entry back, or none.</summary>
    public static string? TemplateOf(SaveEntry entry, Catalog catalog) =>
        entry.Tag switch
        {
            Tags.Barrel => entry.Type == Wall ? null : Barrel,
            Tags.Crystal or Tags.ToolBox or Tags.Cargo when IsRestorableType(entry.Type, catalog) => entry.Type,
            _ => null,
        };

    /// <summary>Re-creates an element, and puts back its capture counter or its box's stock, number and side.</summary>
    public static SceneObject? Restore(Scene scene, SaveEntry entry)
    {
        if (TemplateOf(entry, scene.World.Catalog) is not { } template)
            return null;

        var made = scene.Spawn(template, entry.Position, entry.Heading);
        made.Get<MilyenPalyaElemSCR>()?.ezAzObjSzintje = entry.Level;
        if (entry.Carries)
            made.Get<CallInPoint>()?.ResumeCountdown(entry.HP);
        made.Get<CapturePoint>()?.Restore(entry.Level);
        made.Get<ZaszloJavScript>()?.Restore(entry.Level);
        if (made.Get<AmmoBox2Scr>() is { } box)
            RestoreBox(box, entry);
        if (made.Get<penzTermelScript>() is { } deposit)
        {
            deposit.SetPaidOut((int)entry.HP);
            deposit.ittTaroltOsszeg = (int)entry.Experience;
        }
        return made;
    }

    /// <summary>
    /// A factory stands as the map built it: the one of the saved type in the saved place takes its counter and the
    /// build it had under way, and puts them in force when it starts, since the restore may run before the map's own
    /// objects are created.
    /// </summary>
    public static void RestoreFactory(Scene scene, SaveEntry entry)
    {
        const float SamePlace = 1;
        if (!entry.Type.StartsWith(ZaszloGyar.NamePart, StringComparison.Ordinal))
            return;
        var factory = scene
            .FindAll<ZaszloGyar>()
            .FirstOrDefault(factory =>
                factory.Get<MilyenPalyaElemSCR>()?.ezAzObjTipusa == entry.Type
                && factory.Position.DistanceTo(entry.Position) <= SamePlace
            );
        if (factory is null)
            return;
        factory.Resume(entry.Level);
        if (factory.Get<GyartasScript>() is not { } production)
            return;
        if (entry.Load != SaveKinds.Empty)
            production.Resume(entry.Load, entry.HP, entry.People);
        if (entry.SeatAt(WaitingSeat).Kind is var waiting && waiting != SaveKinds.Empty)
            production.ResumeWaiting(waiting);
    }

    private static void RestoreBox(AmmoBox2Scr box, SaveEntry entry)
    {
        box.SetStock(entry.Level);
        var side = entry.SeatAt(1);
        box.Restore(
            entry.People,
            entry.Tower,
            own: side.HP == PlayersBox,
            enemy: side.HP == EnemysBox,
            feedsBox: entry.Scope,
            feedsUnit: side.Experience == FillsUnit ? (int)entry.SeatAt(2).HP : box.tankToltendoSorSzamLoadhoz
        );
    }

    /// <summary>"Boxes put together at the end": each box serves again the box or unit it was serving.</summary>
    public static void DobozVegOsszeRako(IReadOnlyList<AmmoBox2Scr> boxes, IReadOnlyDictionary<int, Root3> units)
    {
        const float ResumeAfter = 1;
        foreach (var box in boxes)
        {
            var client =
                box.toltendoSorSzamLoadhoz > 0
                    ? boxes.FirstOrDefault(other => other.hanyadikAlancban == box.toltendoSorSzamLoadhoz)?.Object
                : box.tankToltendoSorSzamLoadhoz > 0 ? units.GetValueOrDefault(box.tankToltendoSorSzamLoadhoz)?.Object
                : null;
            if (client is null || box.toltendoObject.Exists())
                continue;

            box.ServeAgain(client);
            if (client.Get<AmmoBox2Scr>() is { } fed)
            {
                box.FeedAgain(fed);
                fed.FedBy(box.Object);
                fed.StopWaitingForBox();
                box.After(ResumeAfter, box.BoxToltes);
            }
            else
                box.After(ResumeAfter, box.ToltesStart);
        }
    }

    private static bool HasTemplate(SceneObject thing, Catalog catalog) =>
        thing.Get<MilyenPalyaElemSCR>() is { } element && IsRestorableType(element.ezAzObjTipusa, catalog);

    /// <summary>A factory is wired to the battle's production panel as the map builds it, so it stays as built.</summary>
    private static bool IsRestorableType(string type, Catalog catalog) =>
        catalog.HasTemplate(type) && !type.StartsWith(ZaszloGyar.NamePart, StringComparison.Ordinal);

    private static void WriteBox(SaveEntry entry, AmmoBox2Scr box)
    {
        (entry.Level, entry.People, entry.Tower) = (box.sajatKeszlet, box.hanyadikAlancban, box.HPmegyE);
        var side = (box.sajatCsapatE, box.ellensegCsapatE) switch
        {
            (true, false) => PlayersBox,
            (false, true) => EnemysBox,
            _ => 0,
        };
        var fills = box.toltendoObject.IfAlive();
        if (fills?.Get<AmmoBox2Scr>() is { } other)
            entry.Scope = other.hanyadikAlancban;
        var servesUnit = fills?.Get<Root3>() is not null && fills.Tag is Tags.Unit or Tags.Enemy or Tags.Civilian;
        entry.SetSeat(1, new(SaveKinds.Empty, side, 0, 0, servesUnit ? FillsUnit : 0, 0));
        if (servesUnit)
            entry.SetSeat(2, entry.SeatAt(2) with { HP = fills!.Get<Root3>()!.egyediSorszamMenteshez });
        if (box.engemToltoObject.IfAlive()?.Get<AmmoBox2Scr>() is { } feeder)
            entry.Shield = feeder.hanyadikAlancban;
    }
}
