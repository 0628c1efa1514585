using Veltmark.Game.Progression.Specs;

namespace Veltmark.Game.Progression.Selection;

/// <summary>The volume that travels with a selector's camera: the row vehicle inside it is the one in front.</summary>
public sealed class tankShopSelectCube : Component
{
    /// <summary>"Its name", "its vehicle": the vehicle in front.</summary>
    [field: Copied]
    public string ezAneve { get; private set; } = "";

    [field: Copied]
    public SceneObject? ezAtank { get; private set; }

    /// <summary>The vehicle that last left the volume.</summary>
    [Copied]
    private string ezVoltAneve = "";

    [field: Copied]
    public SceneObject? ezVoltAtank { get; private set; }

    [Setting]
    public SceneObject? elsoTank;

    [Setting]
    public SceneObject? utolsoTank;

    /// <summary>"Its real name": the display name of the vehicle in front.</summary>
    [field: Copied]
    public string ezAzIgaziNeve { get; private set; } = "";

    /// <summary>HP, armour, speed, ammunition, damage, range, reload time and accuracy.</summary>
    [Setting]
    public Slider[] sliders = [];

    [Setting]
    public Label? mainWeapName;

    /// <summary>The specification holders whose defaults are shown, one for each side.</summary>
    [Setting]
    public SpecLoader? machineSpec;

    [Setting]
    public SpecLoader? bioSpec;

    public void TankNevRendezes()
    {
        if (RowVehicle.ByName(ezAneve) is { } row)
            ezAzIgaziNeve = row.Shown;
    }

    public void TankAdatKiirasa()
    {
        var row = RowVehicle.ByShown(ezAzIgaziNeve);
        var spec = row?.Side == Side.Bio ? bioSpec : machineSpec;
        if (row is null || spec is null)
        {
            Fill(new float[sliders.Length], "None");
            return;
        }

        spec.SetDefaults(row.Defaults);
        float[] all =
        [
            spec.maxHP,
            spec.armor,
            spec.kirspeed,
            spec.mainGunMAXAMMO,
            spec.mainGunDMG,
            spec.mainGunDIST,
            spec.mainGunRLD,
            spec.mainGunACCU,
        ];
        Fill([.. all.Select((value, i) => row.Armed || i < 3 ? value : 0)], row.Weapon);
    }

    protected override void OnStart() => ezVoltAtank ??= utolsoTank;

    protected override void OnEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Unit)
            return;

        ezAneve = other.Object.Name;
        TankNevRendezes();
        TankAdatKiirasa();
        ezAtank = other.Object;
    }

    protected override void OnExit(Collider other)
    {
        if (other.Object.Tag != Tags.Unit)
            return;

        (ezVoltAneve, ezVoltAtank) = (other.Object.Name, other.Object);
    }

    private void Fill(float[] values, string weapon)
    {
        foreach (var (slider, value) in sliders.Zip(values))
            slider.Value = value;
        mainWeapName?.Text = weapon;
    }
}
