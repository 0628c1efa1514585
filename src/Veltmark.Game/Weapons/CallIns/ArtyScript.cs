namespace Veltmark.Game.Weapons;

/// <summary>The artillery strike: a missile falls from the sky onto the tapped point, and the launcher fires.</summary>
public sealed class ArtyScript : CallIn
{
    private const float DropHeight = 300;
    private const float MarkerLife = 7;
    private const float LaunchAnimation = 1.5f;

    /// <summary>The missile's template.</summary>
    [Setting]
    public SceneObject? artyRaketa;

    [Copied]
    private MissileScript? raketaScript;

    /// <summary>The launcher's animation, found on the map's artillery object when it first fires.</summary>
    [Copied]
    private Animator? artyAnimator;

    protected override bool CommandFlag
    {
        get => movMan?.artyElesitve ?? false;
        set => movMan?.ArmArty(value);
    }

    public override void ArtyGombLenyomva()
    {
        base.ArtyGombLenyomva();
        raketaBecsapodasJelolo?.Active = false;
    }

    /// <summary>Switches the launcher's animation off again.</summary>
    public void AnimVege()
    {
        artyAnimator ??= movMan?.artyObj?.GetInChildren<Animator>(includeInactive: true);
        artyAnimator?.Enabled = false;
    }

    protected override void AfterFiring() => After(MarkerLife, RocketBecsapodottKB);

    protected override void Strike()
    {
        if (artyRaketa is null)
            return;

        raketaScript ??= artyRaketa.Get<MissileScript>();
        if (raketaScript is not null)
            raketaScript.AimAt(artyTamCoord, this);
        artyRaketa.Copy(artyTamCoord with { Y = DropHeight }, artyRaketa.Rotation).Active = true;
    }

    protected override void PlaceMarker()
    {
        base.PlaceMarker();
        artyAnimator ??= movMan?.artyObj?.GetInChildren<Animator>(includeInactive: true);
        artyAnimator?.Enabled = true;
        After(LaunchAnimation, AnimVege);
    }
}
