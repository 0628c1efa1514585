using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>
/// A repair station: the side that takes it has its last arrival repaired by 5 every 1.5 s while it stays inside, the
/// player paying 1 money a time. Its material flashes at every step and shows the holder.
/// </summary>
public sealed class ZaszloJavScript : Component
{
    public const float End = 20;
    private const float StepInterval = 1;
    private const float RepairInterval = 1.5f;
    private const float Repair = 5;
    private const float FirstFlash = 0.3f;
    private const float SecondFlash = 0.4f;

    [field: Copied]
    public bool mostVanBentSajatCsapat { get; private set; }

    [field: Copied]
    public bool mostVanBentEnemyCsapat { get; private set; }

    [field: Copied]
    public bool toltReady { get; private set; }

    /// <summary>A repair may be given.</summary>
    [field: Copied]
    public bool tolthetReady { get; private set; }

    /// <summary>The counter, from -20 (the player's) to +20 (the enemy's).</summary>
    [field: Copied]
    public float elfoglalva { get; private set; }

    [Setting]
    public MeshView? meshRenderer;

    [Setting]
    public Asset<Material> kekMaterial;

    [Setting]
    public Asset<Material> alapMaterial;

    [Setting]
    public Asset<Material> pirosMaterial;

    [field: Copied]
    public SceneObject? kiVanItt { get; private set; }

    /// <summary>The unit being repaired.</summary>
    [Copied]
    private Root3? eztKezeliR3;

    /// <summary>The account that pays for the player's repairs: whichever the map has.</summary>
    [field: Copied]
    public BattleAccount? gamiMan { get; private set; }

    private readonly List<SceneObject> own = [];
    private readonly List<SceneObject> enemies = [];

    protected override void OnCreate()
    {
        (mostVanBentSajatCsapat, mostVanBentEnemyCsapat, toltReady, tolthetReady, elfoglalva) = (
            false,
            false,
            false,
            false,
            0
        );
        gamiMan ??= Scene.Find<BattleAccount>();
        AlapbaVill();
    }

    /// <summary>Puts back a saved counter, and the look of the side that holds the station at either end.</summary>
    public void Restore(int counter)
    {
        elfoglalva = Math.Clamp(counter, -End, End);
        if (elfoglalva == -End)
            KekbeVill();
        else if (elfoglalva == End)
            PirosbaVill();
    }

    public void ToltesMehet() => toltReady = true;

    public void Tolthessen() => tolthetReady = true;

    public void PirosbaVill() => meshRenderer?.Material = pirosMaterial;

    public void KekbeVill() => meshRenderer?.Material = kekMaterial;

    public void AlapbaVill() => meshRenderer?.Material = alapMaterial;

    protected override void OnEnter(Collider other)
    {
        kiVanItt = other.Object;
        if (ListOf(other.Tag) is not { } list)
            return;

        list.Remove(other.Object);
        list.Add(other.Object);
        toltReady = true;
    }

    protected override void OnExit(Collider other)
    {
        kiVanItt = null;
        ListOf(other.Tag)?.Remove(other.Object);
        AlapbaVill();
    }

    protected override void OnFrame()
    {
        // A unit that dies inside raises no exit, and counts no more.
        own.RemoveAll(IsGone);
        enemies.RemoveAll(IsGone);
        (mostVanBentSajatCsapat, mostVanBentEnemyCsapat) = (own.Count > 0, enemies.Count > 0);
        if (mostVanBentSajatCsapat)
            Work(own, towardPlayer: true);
        else if (mostVanBentEnemyCsapat)
            Work(enemies, towardPlayer: false);
    }

    private void Work(List<SceneObject> inside, bool towardPlayer)
    {
        var end = towardPlayer ? -End : End;
        if (toltReady)
        {
            toltReady = false;
            if (elfoglalva != end)
            {
                After(StepInterval, ToltesMehet);
                var wasOther = towardPlayer ? elfoglalva > 0 : elfoglalva < 0;
                After(FirstFlash, wasOther ? (towardPlayer ? PirosbaVill : KekbeVill) : AlapbaVill);
                After(SecondFlash, towardPlayer ? KekbeVill : PirosbaVill);
                elfoglalva += towardPlayer ? -1 : 1;
            }
            else
            {
                (towardPlayer ? (Action)KekbeVill : PirosbaVill)();
                eztKezeliR3 = inside[^1].Get<Root3>();
                tolthetReady = true;
            }
        }

        if (!tolthetReady || eztKezeliR3 is not { } target || !inside.Contains(target.Object))
            return;

        if (towardPlayer && (gamiMan is not { } account || account.penz < 1))
            return;

        tolthetReady = false;
        After(RepairInterval, Tolthessen);
        target.GetHeals(Repair);
        if (towardPlayer)
            gamiMan!.MoneyCH(-1);
    }

    private List<SceneObject>? ListOf(string tag) =>
        tag switch
        {
            Tags.FirstCommander or Tags.SecondCommander or Tags.Unit => own,
            Tags.Enemy => enemies,
            _ => null,
        };

    private static bool IsGone(SceneObject unit) =>
        !unit.Exists() || !unit.IsActive || unit.Get<Root3>() is { meghal: true };
}
