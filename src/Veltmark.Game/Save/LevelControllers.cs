namespace Veltmark.Game.Save;

/// <summary>
/// The mission zones under "/PalyaVezerlok", and the first missions' lessons, as a save keeps them: each is a "level
/// controller" entry among the tool boxes, numbered by its slot on the map. A zone that had fired and ended itself is missing from the save, so the
/// restore takes it off the freshly built map, and its hints with it; one still waiting stays as the map built it and
/// fires again. A zone that its mission only switches off is missing while it is off, and comes back switched off.
/// </summary>
public static class LevelControllers
{
    /// <summary>"Level controller": the type of a zone's entry.</summary>
    public const string PalyaVezerlo = "PalyaVezerlo";

    /// <summary>The slots a map may give its zones.</summary>
    public const int MaxSlot = 16;

    /// <summary>The map's zones that stand, each with its descriptor; one that has ended and waits to go stands no more.</summary>
    public static IEnumerable<MilyenPalyaElemSCR> Standing(Scene scene) =>
        scene.FindAll<MilyenPalyaElemSCR>().Where(zone => zone.ezAzObjTipusa == PalyaVezerlo && !HasEnded(zone.Object));

    private static bool HasEnded(SceneObject zone)
    {
        foreach (var component in zone.Components)
        {
            if (component is IEndingZone { HasEnded: true })
                return true;
        }

        return false;
    }

    /// <summary>
    /// Fills the entry that a battle whose zones have all ended keeps in their stead: a zone entry in slot 0, which names
    /// none, so that the restore takes every zone off rather than reading the record as one from before zones were kept.
    /// </summary>
    public static void MarkNoneStanding(SaveEntry entry)
    {
        (entry.Tag, entry.Type, entry.Level) = (Tags.ToolBox, PalyaVezerlo, 0);
        entry.Index = entry.I;
    }

    /// <summary>
    /// Takes off every standing zone whose slot the record does not hold; a slot outside 1..16 names none. A record
    /// without a single zone entry comes from before zones were kept, and leaves every zone as the map built it.
    /// </summary>
    public static void ClearFired(Scene scene, SaveMAPData record)
    {
        var slots = Enumerable
            .Range(0, record.osszesObjectSzamaSS)
            .Select(i => new SaveEntry(record, i))
            .Where(entry => entry.Tag == Tags.ToolBox && entry.Type == PalyaVezerlo)
            .Select(entry => entry.Level)
            .ToList();
        if (slots.Count == 0)
            return;

        var kept = slots.Where(slot => slot is >= 1 and <= MaxSlot).ToHashSet();
        foreach (var zone in Standing(scene).ToList())
        {
            if (kept.Contains(zone.ezAzObjSzintje))
                continue;
            if (zone.Object.Components.ToArray().OfType<ISwitchedZone>().Any())
            {
                zone.Object.Active = false;
                continue;
            }
            foreach (var hinted in zone.Object.Components.ToArray().OfType<IHintedZone>())
                hinted.HintsAsEnded();
            zone.Object.Clear();
        }
    }
}
