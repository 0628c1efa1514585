using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Progression.Specs;

/// <summary>One side's specification files: one for each vehicle and infantry type, so that tuning lasts.</summary>
public readonly struct SpecFiles(World world, Side side)
{
    /// <summary>Where one of a side's vehicle files lies in the data folder.</summary>
    public static string PathOf(Side side, string baseName) =>
        $"{(side == Side.Machine ? "/saves" : "/savesMUT")}/{baseName}.rvj";

    /// <summary>Gives every type without a file its defaults. Looking once in a run is enough.</summary>
    public void CreateMissing()
    {
        if (!world.Shared<Checked>().Sides.Add(side))
            return;

        foreach (var spec in VehicleSpecs.Of(side))
        {
            // A fresh machine-side file names no gun.
            if (spec.File is { } file && !world.Data.Exists(PathOf(side, file)))
                Write(file, side == Side.Machine ? spec.Defaults with { Gun = null! } : spec.Defaults);
        }
    }

    /// <summary>
    /// The type's tuned values, or its defaults without a readable file or with values that no tuning gives, such as
    /// a negative speed. No file can change its gun.
    /// </summary>
    public UnitValues Read(VehicleSpec spec)
    {
        if (spec.File is null)
            return spec.Defaults;

        var path = PathOf(side, spec.File);
        ISpecRecord? record =
            side == Side.Machine ? world.Data.Read<SaveTankSpecData>(path) : world.Data.Read<SaveTankSpecDataMUT>(path);
        if (record is null)
            return spec.Defaults;
        if (record.Values.IsSound)
            return record.Values with { Gun = spec.Defaults.Gun };

        world.Data.SetAside(path, "it holds values that no tuning gives, such as a negative speed");
        return spec.Defaults;
    }

    public bool Write(string baseName, UnitValues values) =>
        side == Side.Machine
            ? world.Data.Write(PathOf(side, baseName), new SaveTankSpecData { Values = values })
            : world.Data.Write(PathOf(side, baseName), new SaveTankSpecDataMUT { Values = values });

    private sealed class Checked
    {
        public HashSet<Side> Sides { get; } = [];
    }
}
