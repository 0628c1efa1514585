namespace Veltmark.Game.Weapons;

/// <summary>The supply drop: a carrier lowers a crate onto the tapped point, and climbs away.</summary>
public sealed class SupplyScript : CallIn
{
    private const float LongestBase = 30;
    private const float ChosenCrateExtra = 15;
    private const float CarrierHeight = 50;
    private const float MarkerLife = 10.5f;

    /// <summary>The carrier's template.</summary>
    public SceneObject? carrierMinta;

    /// <summary>The crate selector shown while armed.</summary>
    public SceneObject? valasztoPanel;
    public float eredetiCooldownTime;

    public SupplyScript() => cooldownTime = 45;

    protected override bool ClearsFlagAtOnce => false;

    protected override bool CommandFlag
    {
        get => movMan?.supplyElesitve ?? false;
        set => movMan?.supplyElesitve = value;
    }

    /// <summary>Chooses the crate of the next drop, for a longer cooldown.</summary>
    public void ChooseCrate(SceneObject crate)
    {
        carrierMinta?.Get<SupplyCarrier>()?.supplyTypeGO = crate;
        cooldownTime = eredetiCooldownTime + ChosenCrateExtra;
    }

    public override void ArtyGombLenyomva()
    {
        base.ArtyGombLenyomva();
        raketaBecsapodasJelolo?.Active = false;
        valasztoPanel?.Active = true;
    }

    public override void ElesitesStorno()
    {
        base.ElesitesStorno();
        valasztoPanel?.Active = false;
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
        valasztoPanel?.Active = false;
    }

    protected override void PlaceMarker() => ShowMarker(artyTamCoord);

    protected override void CooldownEnded()
    {
        carrierMinta?.Get<SupplyCarrier>()?.supplyTypeGO = null;
        cooldownTime = eredetiCooldownTime;
    }
}

/// <summary>The supply carrier: it descends, sets its crate down, and climbs away.</summary>
public sealed class SupplyCarrier : Component
{
    private const float Speed = 10;
    private const float CrateHeight = 0.5f;
    private const float ClimbAfter = 1.5f;
    private const float Lifetime = 7.5f;
    private const float ClimbHeight = 300;

    public Vector3 celKoord;
    public float vel;

    /// <summary>The crate it carries; none draws one of <see cref="crates"/>.</summary>
    public SceneObject? supplyTypeGO;
    public SceneObject[] crates = [];
    public SceneObject? dustCloud;

    /// <summary>It has touched down.</summary>
    public bool foldetErt;

    public void TurnUp() => celKoord.Y = ClimbHeight;

    public void DestroyThis()
    {
        dustCloud?.Active = false;
        Object.Destroy();
    }

    protected override void OnStart()
    {
        (celKoord, vel, foldetErt) = (Position with { Y = 0 }, Speed, false);
        dustCloud?.Active = false;
        if (supplyTypeGO is null && crates.Length > 0)
            supplyTypeGO = crates[World.Random.Index(crates.Length)];
    }

    protected override void OnFrame()
    {
        var step = vel * Time.Delta;
        Position = Position.DistanceTo(celKoord) <= step ? celKoord : Position.MoveTowards(celKoord, step);
        if (foldetErt || Position.DistanceTo(celKoord) >= 0.5f)
            return;

        foldetErt = true;
        dustCloud?.Active = true;
        supplyTypeGO?.Copy(celKoord with { Y = CrateHeight }, supplyTypeGO.Rotation).Active = true;
        if (!IsPending(DestroyThis))
            After(Lifetime, DestroyThis);
        if (!IsPending(TurnUp))
            After(ClimbAfter, TurnUp);
    }
}
