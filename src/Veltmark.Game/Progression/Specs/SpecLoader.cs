using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Progression.Specs;

public sealed class TankSpecOnly() : SpecLoader(Side.Machine);

public sealed class TankSpecOnlyMUT() : SpecLoader(Side.Bio);

/// <summary>The screen on which a loader's type is being tuned.</summary>
public interface ITuningScreen
{
    /// <summary>Puts the type's display model, and on the bio side its values, in the loader's slot.</summary>
    void Present(SpecLoader loader, string kind);

    /// <summary>The tuned values have reached their file.</summary>
    void OnSaved();
}

/// <summary>Holds one type's specification at a time: on a unit that is being built, or on a tuning screen.</summary>
public abstract class SpecLoader : StatHolder
{
    private const float DefaultVisualRange = 12;

    [Setting]
    public StatDeliverer? loadingDeliver;
    public ITuningScreen? tankTuning;

    /// <summary>The base name of the file loaded last, which is the one that a save writes.</summary>
    [field: Copied]
    public string eztAnevetToltsdBe { get; private set; } = "";

    protected SpecLoader(Side side) => (Side, visualRange) = (side, DefaultVisualRange);

    public Side Side { get; }

    /// <summary>The values as the bio side's tuning screen lists them.</summary>
    public string StatsText =>
        $"maxHP={maxHP},\n armor={armor},\n kirspeed={kirspeed},\n MainWeapon={mainGunName},\n"
        + $" maxAmmo={mainGunMAXAMMO},\n damage={mainGunDMG},\n accu={mainGunACCU},\n"
        + $" reload={mainGunRLD},\n distance={mainGunDIST}";

    private SpecFiles Files => new(World, Side);

    /// <summary>Takes on the catalogue values of one of the <see cref="UnitKinds"/>.</summary>
    public void SetDefaults(string kind)
    {
        if (VehicleSpecs.Find(Side, kind) is { } spec)
            Values = spec.Defaults;
    }

    /// <summary>Takes on a kind's tuned values. A kind that the side does not know changes nothing.</summary>
    public VehicleSpec? LoadFriend(string kind)
    {
        if (VehicleSpecs.Find(Side, kind) is not { } spec)
            return null;

        Files.CreateMissing();
        eztAnevetToltsdBe = spec.File ?? eztAnevetToltsdBe;
        Values = Files.Read(spec);
        return spec;
    }

    /// <summary>Loads a kind for the vehicle that is being built.</summary>
    public void Load(string kind)
    {
        if (LoadFriend(kind) is not null)
            SendToDeliver();
    }

    public void LoadTuning(string kind)
    {
        if (LoadFriend(kind) is not null)
            tankTuning?.Present(this, kind);
    }

    /// <summary>Hands a commander's type values to its deliverer.</summary>
    public void SendToDeliver()
    {
        if (this.Is(TagSet.Commanders) && loadingDeliver is not null)
            loadingDeliver.TakeValues(Values, visualRange);
    }

    /// <summary>Writes the values over the file loaded last, and tells whether that was done.</summary>
    public bool SaveTuning()
    {
        if (eztAnevetToltsdBe == "" || !Files.Write(eztAnevetToltsdBe, Values))
            return false;

        tankTuning?.OnSaved();
        return true;
    }

    protected override void OnStart() => Files.CreateMissing();
}
