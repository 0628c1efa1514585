using Veltmark.Game.Units.Bodies.Plans;

namespace Veltmark.Game.Progression.Specs;

/// <summary>The kinds that the player has chosen for a side's two commanders.</summary>
public abstract class ChosenVehicles(Side side, string defaultKind) : Component
{
    public string tank1 = "";
    public string tank2 = "";

    /// <summary>The map forces the first commander's kind: loading leaves it alone.</summary>
    public bool overRideLoadK1;
    public bool overRideLoadK2;

    /// <summary>Writes the choice, and tells whether that was done.</summary>
    public abstract bool SaveTank();

    public void LoadModels() => Take(ReadChoice());

    public void LoadDefaultModels() => Take(default);

    protected abstract (string? First, string? Second) ReadChoice();

    private void Take((string? First, string? Second) choice)
    {
        if (!overRideLoadK1)
            tank1 = Known(choice.First) ?? defaultKind;
        if (!overRideLoadK2)
            tank2 = Known(choice.Second) ?? defaultKind;
    }

    /// <summary>
    /// A name that the side has no commander vehicle of, with a body and a tuning of its own, is no choice: a damaged or
    /// foreign file may hold one.
    /// </summary>
    private string? Known(string? kind) =>
        VehicleSpecs.Find(side, kind) is { File: not null } && BodyPlans.Find(side, kind) is not null ? kind : null;
}

public sealed class TankMentesScript() : ChosenVehicles(Side.Machine, DefaultKind)
{
    /// <summary>What a commander rolls out in before the player has chosen.</summary>
    public const string DefaultKind = UnitKinds.MK2;

    public static string FileName { get; } = SpecFiles.PathOf(Side.Machine, "PlayerChoosedTankok");

    public override bool SaveTank() => World.Data.Write(FileName, new SaveTankData { tank1 = tank1, tank2 = tank2 });

    protected override (string?, string?) ReadChoice() =>
        World.Data.Read<SaveTankData>(FileName) is { } saved ? (saved.tank1, saved.tank2) : default;
}

public sealed class TankMUTmentesScript() : ChosenVehicles(Side.Bio, DefaultKind)
{
    /// <summary>What a commander rolls out in before the player has chosen.</summary>
    public const string DefaultKind = UnitKinds.Buggy;

    public static string FileName { get; } = SpecFiles.PathOf(Side.Bio, "PlayerChoosedTankokMUT");

    public override bool SaveTank() =>
        World.Data.Write(FileName, new SaveTankDataMUT { tank1MUT = tank1, tank2MUT = tank2 });

    protected override (string?, string?) ReadChoice() =>
        World.Data.Read<SaveTankDataMUT>(FileName) is { } saved ? (saved.tank1MUT, saved.tank2MUT) : default;
}

public sealed class SaveTankData
{
    public string? tank1;
    public string? tank2;
}

public sealed class SaveTankDataMUT
{
    public string? tank1MUT;
    public string? tank2MUT;
}
