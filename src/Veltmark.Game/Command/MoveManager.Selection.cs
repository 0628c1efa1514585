using Veltmark.Game.Economy;

namespace Veltmark.Game.Command;

/// <summary>The selection slots, the teams, and the units that the selection gave a job.</summary>
public sealed partial class MoveManager
{
    /// <summary>The nine selection slots; slot 1 leads a group move.</summary>
    [field: Copied]
    public SceneObject?[] selectedFriends { get; private set; } = new SceneObject?[SlotCount];

    [field: Copied]
    public SceneObject?[] t1selectedFriends { get; private set; } = new SceneObject?[SlotCount];

    [field: Copied]
    public SceneObject?[] t2selectedFriends { get; private set; } = new SceneObject?[SlotCount];

    [field: Copied]
    public SceneObject?[] t3selectedFriends { get; private set; } = new SceneObject?[SlotCount];

    /// <summary>What each slot held when it was last cleared.</summary>
    [field: Copied]
    public SceneObject?[] lastselectedFriends { get; private set; } = new SceneObject?[SlotCount];

    /// <summary>A team or the last selection is being put back: slots 2 to 9 stay silent.</summary>
    [field: Copied]
    public bool csoportosKijeloles { get; private set; }

    /// <summary>Puts a team or a kept selection back into the slots, slots 2 to 9 silent.</summary>
    public void SelectAsGroup(Action selecting)
    {
        csoportosKijeloles = true;
        selecting();
        csoportosKijeloles = false;
    }

    /// <summary>The next selection of slot 1 plays the select voice.</summary>
    [field: Copied]
    public bool hanggal { get; private set; }

    /// <summary>The slots that a job's own selection empties, unless it says otherwise.</summary>
    public const int JobSlots = 5;

    /// <summary>The kind of the unit most recently cleared from a slot.</summary>
    [field: Copied]
    public string? selectedTYPE { get; private set; }

    /// <summary>The selection markers and range rings of slots 1 to 9.</summary>
    [field: Copied]
    public SceneObject?[] selectedJelolo { get; private set; } = new SceneObject?[SlotCount];

    [field: Copied]
    public GroundMark?[] lotavProjComponentSelect { get; private set; } = new GroundMark?[SlotCount];

    /// <summary>The time of the latest tap on any team button; one clock serves all three.</summary>
    [field: Copied]
    public float lastClickTimeTeam1 { get; private set; } = -1;

    /// <summary>The selected unit of each kind that has a button of its own, on which that button acts.</summary>
    [field: Copied]
    public SceneObject? selectedTruckGO { get; private set; }

    [field: Copied]
    public SceneObject? selectedCraneGO { get; private set; }

    [field: Copied]
    public SceneObject? selectedBusGO { get; private set; }

    [field: Copied]
    public SceneObject? selectedMedicGO { get; private set; }

    [field: Copied]
    public SceneObject? selectedHackerGO { get; private set; }

    [field: Copied]
    public SceneObject? selectedBuildGO { get; private set; }

    [Setting]
    public BuildingDemolishSCR? demolishSCR;

    /// <summary>Whether the next selection of slot 1 plays the select voice.</summary>
    public void SetSelectVoice(bool speaks) => hanggal = speaks;

    /// <summary>Remembers the kind of the unit just cleared from a slot.</summary>
    public void RememberCleared(string kind) => selectedTYPE = kind;

    /// <summary>A team button was tapped at this time.</summary>
    public void TapTeamAt(float time) => lastClickTimeTeam1 = time;

    /// <summary>Binds a selected unit to the button of its job.</summary>
    public void BindTruck(SceneObject? unit) => selectedTruckGO = unit;

    public void BindCrane(SceneObject? unit) => selectedCraneGO = unit;

    public void BindBus(SceneObject? unit) => selectedBusGO = unit;

    public void BindMedic(SceneObject? unit) => selectedMedicGO = unit;

    public void BindHacker(SceneObject? unit) => selectedHackerGO = unit;

    public void BindBuilder(SceneObject? unit) => selectedBuildGO = unit;

    /// <summary>Adds a unit to the lowest free slot from slot 1 on, unless it is selected already.</summary>
    public void SelectX(SceneObject? unit) => slots.Add(unit, 1);

    /// <summary>The same from a given slot on: a team recall puts each unit back where it was.</summary>
    public void SelectX(SceneObject? unit, int slot) => slots.Add(unit, slot);

    /// <summary>
    /// Selects a unit alone for its job, without its voice: the first slots are emptied (five, or as many as the job
    /// asks), and the unit takes slot 1.
    /// </summary>
    public void SelectAlone(SceneObject? unit, int emptied = JobSlots)
    {
        for (var slot = 1; slot <= emptied; slot++)
            SelectFriendZero(slot);
        hanggal = false;
        SelectX(unit);
    }

    /// <summary>Empties slot 1 to 9.</summary>
    public void SelectFriendZero(int slot = 1) => slots.Clear(slot);

    /// <summary>Empties every slot, slot 1 first: the Discard button.</summary>
    public void SelectAllZero() => slots.ClearAll();

    public void CancelCreateTeam() => teams.CancelCreate();

    public void CreateTeamBTNpressed() => teams.BeginCreate();

    public void CreateTeam1() => teams.Store(t1selectedFriends);

    public void CreateTeam2() => teams.Store(t2selectedFriends);

    public void CreateTeam3() => teams.Store(t3selectedFriends);

    public void SelectTeam1() => teams.Recall(t1selectedFriends);

    public void SelectTeam2() => teams.Recall(t2selectedFriends);

    public void SelectTeam3() => teams.Recall(t3selectedFriends);

    public void SelectLastSelected() => teams.RecallLast();

    /// <summary>Whether an entry of the list is the element; an empty element matches an empty or destroyed entry.</summary>
    public static bool ContainsObject(SceneObject?[] list, SceneObject? element)
    {
        foreach (var entry in list)
        {
            if (SameUnit(entry, element))
                return true;
        }

        return false;
    }

    /// <summary>Moves the entries that still exist to the front, in their order.</summary>
    public static void RearrangeSelectedFriends(SceneObject?[] list)
    {
        var filled = 0;
        foreach (var unit in list)
        {
            if (unit.Exists())
                list[filled++] = unit;
        }

        Array.Clear(list, filled, list.Length - filled);
    }

    /// <summary>The mean position of the entries that exist and are active; the origin when there are none.</summary>
    public static Vector3 GetAveragePosition(SceneObject?[] list) => Teams.AveragePosition(list);

    /// <summary>Whether an active entry lies more than 40 m from the centre.</summary>
    public static bool IsTooScattered(SceneObject?[] list, Vector3 centre) => Teams.IsTooScattered(list, centre);

    /// <summary>Equality under which a destroyed unit is the same as none.</summary>
    public static bool SameUnit(SceneObject? a, SceneObject? b) => a.IfAlive() == b.IfAlive();
}
