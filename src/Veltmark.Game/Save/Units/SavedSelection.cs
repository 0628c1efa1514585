using Veltmark.Game.Command;
using Veltmark.Game.Orders;
using Veltmark.Game.Presentation;
using Veltmark.Game.Units;

namespace Veltmark.Game.Save;

/// <summary>
/// The selection and the three teams as a save keeps them: an entry of their own for each filled slot, naming the
/// unit by its save id and the slot by its level, after a marker entry that says the lists were kept at all. A
/// restore that does not know the tag skips these entries; a record without the marker comes from before the lists
/// were kept.
/// </summary>
public static class SavedSelection
{
    /// <summary>"Selection": the tag of the entries.</summary>
    public const string Tag = "Kijeloles";

    /// <summary>The list an entry belongs to, by its type: the selection, then teams 1 to 3.</summary>
    public static readonly string[] Lists = ["Kijelolt", "Csapat1", "Csapat2", "Csapat3"];

    /// <summary>How many entries the lists take: the marker and one for each slot that holds a numbered unit.</summary>
    public static int Count(Scene scene) => 1 + Slots(scene).Count();

    /// <summary>Fills the entries from <paramref name="from"/> on; the units must have been numbered already.</summary>
    public static void Write(Scene scene, SaveMAPData record, int from)
    {
        Fill(new SaveEntry(record, from), Lists[0], 0, 0);
        foreach (var (list, slot, saveId) in Slots(scene))
            Fill(new SaveEntry(record, ++from), Lists[list], slot, saveId);
    }

    /// <summary>Whether a record kept the selection and the teams.</summary>
    public static bool IsKept(SaveMAPData record) => Entries(record).Any();

    /// <summary>Puts each kept unit back into its slot of the selection or its team, silently.</summary>
    public static void Restore(Scene scene, SaveMAPData record, IReadOnlyDictionary<int, Root3> bySaveId)
    {
        if (scene.Find<MoveManager>() is not { } command)
            return;

        var kept = Entries(record)
            .Select(entry => (List: Array.IndexOf(Lists, entry.Type), Slot: entry.Level, entry.SaveId))
            .Where(kept => kept is { List: >= 0, Slot: >= 1 and <= MoveManager.SlotCount })
            .Select(kept => (kept.List, kept.Slot, Unit: bySaveId.GetValueOrDefault(kept.SaveId)?.Object))
            .Where(kept => kept.Unit.Exists())
            .ToList();
        SceneObject?[][] teams = [command.t1selectedFriends, command.t2selectedFriends, command.t3selectedFriends];
        foreach (var (list, slot, unit) in kept.Where(kept => kept.List > 0))
            teams[list - 1][slot - 1] = unit;

        command.SelectAsGroup(() =>
        {
            foreach (var (_, slot, unit) in kept.Where(kept => kept.List == 0).OrderBy(kept => kept.Slot))
                command.SelectX(unit, slot);
        });
        // The formation button shows while any slot past the first is filled, once a unit has entered the second:
        // a selection whose second unit fell before the save comes back with that slot empty, and its button with it.
        if (kept.Any(kept => kept is { List: 0, Slot: >= 2 }))
            scene.Find<ContextButtons>()?.formationSelectBtnGO?.Active = true;
    }

    private static IEnumerable<SaveEntry> Entries(SaveMAPData record) =>
        Enumerable
            .Range(0, record.osszesObjectSzamaSS)
            .Select(i => new SaveEntry(record, i))
            .Where(entry => entry.Tag == Tag);

    /// <summary>Every slot of the four lists that holds one of the player's units as the save numbered them.</summary>
    private static IEnumerable<(int List, int Slot, int SaveId)> Slots(Scene scene)
    {
        if (scene.Find<MoveManager>() is not { } command)
            yield break;

        var roster = Roster.Of(scene);
        SceneObject?[][] lists =
        [
            command.selectedFriends,
            command.t1selectedFriends,
            command.t2selectedFriends,
            command.t3selectedFriends,
        ];
        for (var list = 0; list < lists.Length; list++)
        for (var slot = 1; slot <= MoveManager.SlotCount; slot++)
        {
            // A rider aboard a carrier was not numbered: its id may be another unit's.
            if (
                lists[list][slot - 1].IfAlive() is { Tag: Tags.Unit } unit
                && unit.Get<Root3>() is { egyediSorszamMenteshez: > 0 } root
                && roster.Find(root.egyediSorszamMenteshez) == root
            )
                yield return (list, slot, root.egyediSorszamMenteshez);
        }
    }

    private static void Fill(SaveEntry entry, string list, int slot, int saveId)
    {
        (entry.Tag, entry.Type, entry.Level, entry.SaveId) = (Tag, list, slot, saveId);
        entry.Index = entry.I;
    }
}
