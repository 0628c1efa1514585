using Veltmark.Game.Units;

namespace Veltmark.Game.Weapons;

/// <summary>
/// A superweapon slot: the bio side's lightning, the machine side's ion cannon, or the recon drop. The strikes hit
/// every unit and barrel within their radius, own units included.
/// </summary>
public sealed class SpecWeapBmbSCR : CallIn
{
    public const int Lightning = 1;
    public const int IonCannon = 2;
    public const int Recon = 3;

    private const float FirstCountdown = 3.5f;
    private const float DamageDelay = 1.5f;
    private const float ReconDelay = 2.1f;
    private const float IonDelay = 0.8f;
    private const float IonSecondAfter = 0.5f;
    private const float LightningSecondAfter = 0.3f;
    private const float LightningThirdAfter = 0.7f;
    private const float LightningSecondHeight = 3;
    private const float ShakeSeconds = 1.7f;
    private const float ShakeStrength = 0.15f;
    private const TagSet Struck = TagSet.Enemy | TagSet.Player | TagSet.Civilian;

    /// <summary>1 or 2: which slot of the HUD, and which of the command's flags.</summary>
    [Setting]
    public int thisArtyNum = 1;

    [field: Copied]
    public int artyType { get; private set; } = Lightning;

    [field: Copied]
    public bool unlockedE { get; private set; }

    [field: Copied]
    public int rldTimeSpWp { get; private set; } = 120;

    [field: Copied]
    public float damage { get; private set; } = 60;

    /// <summary>The strike's radius.</summary>
    [field: Copied]
    public float dmgAtmenro { get; private set; } = 10;

    [field: Copied]
    public SceneObject? stage1 { get; private set; }

    [field: Copied]
    public SceneObject? stage2 { get; private set; }

    [field: Copied]
    public SceneObject? stage3 { get; private set; }

    [field: Copied]
    public SceneObject? felderites2Obj { get; private set; }

    /// <summary>Takes the effects of its stages; none where it has fewer.</summary>
    public void SetStages(SceneObject? first, SceneObject? second, SceneObject? third) =>
        (stage1, stage2, stage3) = (first, second, third);

    /// <summary>Takes its kind: lightning, ion cannon or recon.</summary>
    public void SetKind(int kind) => artyType = kind;

    /// <summary>Takes the effect of a recon strike's level, or none.</summary>
    public void SetReconEffect(SceneObject? effect) => felderites2Obj = effect;

    /// <summary>Unlocks it, or locks it again.</summary>
    public void SetUnlocked(bool unlocked) => unlockedE = unlocked;

    /// <summary>Sets its reload time in seconds.</summary>
    public void SetReload(int seconds) => rldTimeSpWp = seconds;

    /// <summary>Takes its kind, reload time, damage and radius, as the upgrades bought give them.</summary>
    public void Arm(int kind, int reload, float strikeDamage, float radius) =>
        (artyType, rldTimeSpWp, damage, dmgAtmenro) = (kind, reload, strikeDamage, radius);

    protected override float Cooldown => rldTimeSpWp;

    protected override bool CommandFlag
    {
        get => thisArtyNum == 1 ? movMan?.spwp1Elesitve ?? false : movMan?.spwp2Elesitve ?? false;
        set
        {
            if (movMan is null)
                return;
            if (thisArtyNum == 1)
                movMan.ArmSpecialWeapon(value);
            else
                movMan.ArmSpecialWeapon2(value);
        }
    }

    /// <summary>Its countdown begins; one that has not been bought stays dimmed, since it never becomes available.</summary>
    public void AfterStart()
    {
        if (!unlockedE)
        {
            Pressable(false);
            return;
        }

        if (ResumeRestored())
            return;
        After(rldTimeSpWp, ArtyStartElesitve);
        StartCooldown();
    }

    public void ArtyStartElesitve() => ArtyUjraElesitheto();

    /// <summary>The damage step.</summary>
    public void TamadasErzekeles()
    {
        RocketBecsapodottKB();
        var causer = movMan?.actKirGameOBJ ?? movMan?.DrivenCommander();
        using var found = World.Physics.OverlapSphere(artyTamCoord.Flat, dmgAtmenro, ~Layer.Detector);
        foreach (var collider in found)
        {
            if (Struck.Contains(collider.Tag))
                collider.Object.Get<Root3>()?.TakeDamage(damage, DamageKinds.SuperWeapon, causer.IfAlive());
            else if (collider.Tag == Tags.Barrel)
                collider.Object.Get<HordoSCR>()?.GolyotKapott();
        }
    }

    public void LovesFolyamataFelderites()
    {
        RocketBecsapodottKB();
        felderites2Obj?.Copy(artyTamCoord.Flat, Quaternion.Identity).Active = true;
    }

    public void LovesFolyamataIonCannon()
    {
        Stage(stage1, 0, stage1);
        After(IonSecondAfter, LovesFolyamataIonCannon2);
    }

    public void LovesFolyamataIonCannon2() => Stage(stage2, 0, stage1);

    public void LovesFolyamataVillam()
    {
        Stage(stage1, 0, stage1);
        After(LightningSecondAfter, LovesFolyamataVillam2);
    }

    /// <summary>The second lightning stage strikes from above the ground.</summary>
    public void LovesFolyamataVillam2()
    {
        Stage(stage2, LightningSecondHeight, stage1);
        After(LightningThirdAfter, LovesFolyamataVillam3);
    }

    public void LovesFolyamataVillam3() => Stage(stage3, 0, stage1);

    protected override void OnCreate()
    {
        base.OnCreate();
        After(FirstCountdown, AfterStart);
    }

    protected override void Strike()
    {
        switch (artyType)
        {
            case Recon:
                After(ReconDelay, LovesFolyamataFelderites);
                return;
            case IonCannon:
                After(IonDelay, LovesFolyamataIonCannon);
                break;
            default:
                LovesFolyamataVillam();
                break;
        }

        After(DamageDelay, TamadasErzekeles);
        Scene.Events.Raise(new ShakeAsked(this, ShakeSeconds, ShakeStrength));
    }

    private void Stage(SceneObject? template, float height, SceneObject? turnedAs)
    {
        if (template is null)
            return;

        template.Copy(artyTamCoord with { Y = height }, turnedAs?.Rotation ?? Quaternion.Identity).Active = true;
    }
}
