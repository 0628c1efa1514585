using Veltmark.Game.Economy;
using Veltmark.Game.Kinds;
using Veltmark.Game.Movement;
using Veltmark.Game.Units;

namespace Veltmark.Game.Command;

/// <summary>
/// Which selected unit each job acts on: the carrier, the tools, the medic, the hacker, the builder and the building to
/// demolish. A unit that takes a slot binds its job; a cleared kind disarms the job it had. The buttons that show them
/// hear the slots' events.
/// </summary>
internal sealed class SelectionJobs(MoveManager command)
{
    /// <summary>The machine side's buildings, which a demolish button can knock down.</summary>
    public static readonly string[] MachineBuildings = UnitDefinitions.OwnKinds(row =>
        row is { Side: Side.Machine, IsStructure: true }
    );

    /// <summary>The machine side's soldiers that can dig in.</summary>
    public static readonly string[] Builders = UnitDefinitions.OwnKinds(row =>
        row is { Side: Side.Machine, DigIn: not null }
    );

    /// <summary>The bio side's buildings, which a demolish button can knock down.</summary>
    public static readonly string[] BioBuildings = UnitDefinitions.OwnKinds(row =>
        row is { Side: Side.Bio, IsStructure: true }
    );

    public static readonly string[] BioSoldiers = [UnitKinds.Soldier, UnitKinds.PistolSoldier, UnitKinds.RocketSoldier];

    /// <summary>The bio side's tool kinds, each with a job of its own.</summary>
    public static readonly string[] BioTools =
    [
        UnitKinds.Truck,
        UnitKinds.Crane,
        UnitKinds.Bus,
        UnitKinds.Medic,
        UnitKinds.Hacker,
    ];

    private string? CommanderKind => command.selectedKirRoot?.milyenJarmu;

    /// <summary>Binds the job of a unit that has just entered slot 1 to 9.</summary>
    public void Apply(int slot, SceneObject unit)
    {
        var kind = unit.Get<Root3>()?.milyenJarmu ?? "";
        if (command.mutantE)
            ApplyBio(slot, unit, kind);
        else
            ApplyMachine(slot, unit, kind);
    }

    /// <summary>Disarms the job of the kind that was cleared, unless the driven commander is of that kind.</summary>
    public void Withdraw(string? cleared)
    {
        if (cleared is not null && command.selectedBuildGO.IfAlive()?.Get<DigInOrder>() is { } digger)
            digger.Disarm();

        if (command.mutantE)
        {
            Disarm<TruckScript>(UnitKinds.Truck, command.selectedTruckGO, truck => truck.Disarm());
            Disarm<CraneScript>(UnitKinds.Crane, command.selectedCraneGO, crane => crane.Disarm());
            Disarm<BusUniqueScript>(UnitKinds.Bus, command.selectedBusGO, bus => bus.Disarm());
            Disarm<MedicBTNscript>(UnitKinds.Medic, command.selectedMedicGO, medic => medic.Disarm());
            Disarm<HackerScript>(UnitKinds.Hacker, command.selectedHackerGO, hacker => hacker.Disarm());
            return;
        }

        if (
            cleared == UnitKinds.MX6
            && CommanderKind != UnitKinds.MX6
            && command.selectedBusGO.IfAlive()?.Get<BusUniqueScript>() is { } carrier
        )
            carrier.Disarm();

        void Disarm<T>(string kind, SceneObject? remembered, Action<T> disarm)
            where T : Component
        {
            if (cleared == kind && CommanderKind != kind && remembered.IfAlive()?.Get<T>() is { } tool)
                disarm(tool);
        }
    }

    /// <summary>Whether a unit is a soldier that may dig in: an emplacement never does.</summary>
    public static bool MayDigIn(SceneObject unit) =>
        unit.Get<DigInOrder>() is not null && unit.Get<Root3>() is not { orToronyE: true };

    private void ApplyMachine(int slot, SceneObject unit, string kind)
    {
        if (MachineBuildings.Contains(kind))
            BindDemolish(unit);
        else if (slot == 1 && Builders.Contains(kind))
            BindBuild(unit);
        else if (slot == 2 && Builders.Contains(kind))
            command.BindBuilder(unit);
        else if (kind == UnitKinds.MX6)
            command.BindBus(unit);
    }

    private void ApplyBio(int slot, SceneObject unit, string kind)
    {
        if (BioTools.Contains(kind))
        {
            BindTool(unit, kind);
            if (slot == 1)
                BindBuild(unit);
        }
        else if (slot == 1 && BioSoldiers.Contains(kind))
            BindBuild(unit);
        else if (BioBuildings.Contains(kind))
            BindDemolish(unit);
    }

    private void BindTool(SceneObject unit, string kind)
    {
        switch (kind)
        {
            case UnitKinds.Truck:
                command.BindTruck(unit);
                break;
            case UnitKinds.Crane:
                command.BindCrane(unit);
                break;
            case UnitKinds.Bus:
                command.BindBus(unit);
                break;
            case UnitKinds.Medic:
                command.BindMedic(unit);
                unit.Get<MedicBTNscript>()?.Enabled = true;
                break;
            case UnitKinds.Hacker:
                command.BindHacker(unit);
                unit.Get<HackerScript>()?.Enabled = true;
                break;
        }
    }

    private void BindBuild(SceneObject unit)
    {
        if (MayDigIn(unit))
            command.BindBuilder(unit);
    }

    private void BindDemolish(SceneObject unit) => command.demolishSCR.IfAlive()?.Choose(unit.Get<Root3>());
}
