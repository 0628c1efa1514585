namespace Veltmark.Game.Weapons;

/// <summary>
/// The supply carrier: it descends, sets its crate down, and climbs away. Its template keeps the crate that the
/// selector chose; without a choice a copy draws one.
/// </summary>
public sealed class SupplyHolderSCR : Component
{
    private const float Speed = 10;
    private const float Landed = 0.5f;
    private const float CrateHeight = 0.5f;
    private const float ClimbAfter = 1.5f;
    private const float Lifetime = 7.5f;
    private const float ClimbHeight = 300;
    private const float ChosenCrateExtra = 15;

    /// <summary>Its speed down and up.</summary>
    [Copied]
    private float vel;

    /// <summary>Where it flies: the ground below it, and later high above.</summary>
    [Copied]
    private Vector3 celKoord;

    /// <summary>The dust cloud from touch-down until it goes.</summary>
    [Setting]
    public SceneObject? porFelho;

    /// <summary>It has touched down.</summary>
    [Copied]
    private bool foldetErt;

    /// <summary>The crate it carries; none draws one.</summary>
    [field: Copied]
    public SceneObject? supplyTypeGO { get; private set; }

    /// <summary>Lets go of the crate, so that the next call draws one again.</summary>
    public void ForgetCrate() => supplyTypeGO = null;

    [Setting]
    public SceneObject? ammoS;

    [Setting]
    public SceneObject? hpS;

    [Setting]
    public SceneObject? shield1S;

    [Setting]
    public SceneObject? shield2S;

    [Setting]
    public SceneObject? shield3S;

    [Setting]
    public SceneObject? binoc1S;

    [Setting]
    public SceneObject? binoc2S;

    [Setting]
    public SceneObject? binoc3S;

    /// <summary>The supply button, whose cooldown a choice lengthens.</summary>
    [Setting]
    public SupplyScript? supplyVezSCR;

    public void HPselected() => Choose(hpS);

    public void ShieldSelected() => Choose(shield1S);

    public void AmmoSelected() => Choose(ammoS);

    public void BinocSelected() => Choose(binoc1S);

    public void TurnUp() => celKoord.Y = ClimbHeight;

    public void DestroyThis()
    {
        porFelho?.Active = false;
        Object.Destroy();
    }

    /// <summary>The random draw: health comes up twice in nine.</summary>
    public SceneObject? Drawn(int draw) =>
        draw switch
        {
            1 or 9 => hpS,
            2 => ammoS,
            3 => shield1S,
            4 => shield2S,
            5 => shield3S,
            6 => binoc1S,
            7 => binoc2S,
            _ => binoc3S,
        };

    protected override void OnStart()
    {
        (celKoord, vel, foldetErt) = (Position.Flat, Speed, false);
        porFelho?.Active = false;
        supplyTypeGO ??= Drawn(World.Random.Roll(1, 9));
    }

    protected override void OnFrame()
    {
        var step = vel * Time.Delta;
        Position = Position.DistanceTo(celKoord) <= step ? celKoord : Position.MoveTowards(celKoord, step);
        if (foldetErt || Position.DistanceTo(celKoord) >= Landed)
            return;

        foldetErt = true;
        porFelho?.Active = true;
        supplyTypeGO?.Copy(celKoord with { Y = CrateHeight }, supplyTypeGO.Rotation).Active = true;
        if (!IsPending(DestroyThis))
            After(Lifetime, DestroyThis);
        if (!IsPending(TurnUp))
            After(ClimbAfter, TurnUp);
    }

    /// <summary>Choosing again replaces the crate, and adds no further time.</summary>
    private void Choose(SceneObject? crate)
    {
        supplyTypeGO = crate;
        supplyVezSCR?.SetCooldown(supplyVezSCR.eredetiCooldownTime + ChosenCrateExtra);
    }
}
