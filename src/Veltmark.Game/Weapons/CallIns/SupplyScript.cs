namespace Veltmark.Game.Weapons;

/// <summary>
/// The supply drop: a carrier lowers a crate onto the tapped point, and climbs away. While it is armed, a selector
/// lets the player choose the crate, for a longer cooldown.
/// </summary>
public sealed class SupplyScript : CallIn
{
    private const float LongestBase = 30;
    private const float CarrierHeight = 50;
    private const float MarkerLife = 10.5f;

    /// <summary>The carrier's template.</summary>
    [Setting]
    public SceneObject? carrierMinta;

    /// <summary>The crate selector, shown only while armed.</summary>
    [Setting]
    public SceneObject? supplySelectorGO;

    /// <summary>The carrier template's own part, which keeps the chosen crate.</summary>
    [Setting]
    public SupplyHolderSCR? supplyHolderSCR;

    /// <summary>The cooldown without a chosen crate, fixed at creation.</summary>
    [field: Copied]
    public float eredetiCooldownTime { get; private set; }

    public SupplyScript() => cooldownTime = 45;

    /// <summary>Armed; the call-in's own flag under the drop's name.</summary>
    public bool supplyElesitve => artyElesitve;

    /// <summary>Available; set by the supply point's capture.</summary>
    public bool supplyElesitheto => artyElesitheto;

    protected override bool ClearsFlagAtOnce => false;

    protected override bool CommandFlag
    {
        get => movMan?.supplyElesitve ?? false;
        set => movMan?.ArmSupply(value);
    }

    public override void ArtyGombLenyomva()
    {
        base.ArtyGombLenyomva();
        raketaBecsapodasJelolo?.Active = false;
        supplySelectorGO?.Active = true;
    }

    /// <summary>A crate chosen before the cancel stays chosen until a countdown ends.</summary>
    public override void ElesitesStorno()
    {
        base.ElesitesStorno();
        supplySelectorGO?.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cooldownTime = MathF.Min(cooldownTime, LongestBase);
        eredetiCooldownTime = cooldownTime;
    }

    protected override void AfterFiring() => After(MarkerLife, RocketBecsapodottKB);

    protected override void Strike()
    {
        carrierMinta?.Copy(artyTamCoord with { Y = CarrierHeight }, carrierMinta.Rotation).Active = true;
        supplySelectorGO?.Active = false;
    }

    protected override void PlaceMarker() => ShowMarker(artyTamCoord);

    protected override void CooldownEnded()
    {
        supplyHolderSCR?.ForgetCrate();
        cooldownTime = eredetiCooldownTime;
    }
}
