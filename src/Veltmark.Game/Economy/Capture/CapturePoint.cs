using Veltmark.Game.Save;

namespace Veltmark.Game.Economy;

/// <summary>
/// A place that is taken by standing in it unopposed. A force alone inside moves the counter a step towards its own end
/// at once on arrival and then once a second; the player holds the point at -10, the enemy at +10.
/// </summary>
public abstract class CapturePoint : Component
{
    public const int PlayerEnd = -10;
    public const int EnemyEnd = 10;
    private const float StepInterval = 1;
    private const int FramesPerCleanUp = 5;
    private static readonly Color Green = new(0.3628181f, 0.972549f, 0);
    private static readonly Color Red = new(1, 0, 0);

    /// <summary>At least one player unit is inside.</summary>
    [field: Copied]
    public bool mostVanBentSajatCsapat { get; private set; }

    /// <summary>At least one enemy unit is inside.</summary>
    [field: Copied]
    public bool mostVanBentEnemyCsapat { get; private set; }

    /// <summary>A step may be taken.</summary>
    [field: Copied]
    public bool toltReady { get; private set; }

    /// <summary>A lone force has found the counter at its end once; it gates the radar's and money centre's grant.</summary>
    [field: Copied]
    public bool tolthetReady { get; private set; }

    /// <summary>The capture counter, from -10 (the player's) to +10 (the enemy's).</summary>
    [field: Copied]
    public int elfoglalva { get; private set; }

    /// <summary>The last object that entered, whatever it is.</summary>
    [field: Copied]
    public SceneObject? kiVanItt { get; private set; }

    [field: Copied]
    public GamificationManager? gamiMan { get; private set; }

    [field: Copied]
    public GamificationManagerMUT? gamiManMUT { get; private set; }

    /// <summary>The player holds the point, and a further step attempt has confirmed it.</summary>
    [Copied]
    private bool keknelVan;

    /// <summary>The enemy holds the point, and a further step attempt has confirmed it.</summary>
    [Copied]
    private bool pirosaknalVan;

    /// <summary>The neutral, green and red rings round the point.</summary>
    [Setting]
    public GroundMark? elfoglaltsagJelzo;

    [Setting]
    public SceneObject? elfoglaltsagJelzoKeszZoldGO;

    [Setting]
    public SceneObject? elfoglaltsagJelzoKeszPirosGO;

    [Copied]
    private GroundMark? elfoglaltsagJelzoZold;

    [Copied]
    private GroundMark? elfoglaltsagJelzoPiros;

    /// <summary>The sight round the point, on while the player holds it.</summary>
    [Setting]
    public SceneObject? gyarLatotavGO;

    /// <summary>The skirmish director listens to changes of the end flags.</summary>
    [Setting]
    public bool onSkirmishMap;

    [Copied]
    private bool previousBlueOwned;

    [Copied]
    private bool previousRedOwned;

    [Copied]
    private List<SceneObject> enemyJarmuvek = [];

    [Copied]
    private List<SceneObject> sajatJarmuvek = [];

    [field: Copied]
    public int frameCount { get; private set; }

    /// <summary>The point's save descriptor, which keeps its counter.</summary>
    [field: Copied]
    public MilyenPalyaElemSCR? saveHelpSCR { get; private set; }

    /// <summary>"Going from a load": a saved battle gave a standing point its counter before the point was created.</summary>
    [field: Copied]
    public bool loadbolMegy { get; private set; }

    public event Action<CapturePoint, bool>? OnCaptureStateChanged;

    /// <summary>The player holds the point.</summary>
    public bool IsHeld => elfoglalva < PlayerEnd + 1;

    public BattleAccount? Account => (BattleAccount?)gamiMan ?? gamiManMUT;

    /// <summary>
    /// Puts the counter where it stands, without a step and without the look or the benefit of a hold: a map's
    /// correction of its counter at the start, or a battle's opening.
    /// </summary>
    public void SetCounter(int counter) => elfoglalva = counter;

    /// <summary>A saved battle's counter for a point not yet started, which puts it back as it starts.</summary>
    public void Resume(int counter) => (elfoglalva, loadbolMegy) = (counter, true);

    /// <summary>Sets the step-ready flag; one second after every step.</summary>
    public void ToltesMehet() => toltReady = true;

    public void Tolthessen() => tolthetReady = true;

    public void NeTolthessen() => tolthetReady = false;

    protected override void OnCreate()
    {
        elfoglaltsagJelzoZold = elfoglaltsagJelzoKeszZoldGO?.Get<GroundMark>();
        elfoglaltsagJelzoPiros = elfoglaltsagJelzoKeszPirosGO?.Get<GroundMark>();
        var account = Scene.Find(ScenePaths.Account);
        (keknelVan, pirosaknalVan, mostVanBentSajatCsapat, mostVanBentEnemyCsapat) = (false, false, false, false);
        (toltReady, tolthetReady) = (false, false);
        gamiManMUT = account?.Get<GamificationManagerMUT>();
        gamiMan = gamiManMUT is null ? account?.Get<GamificationManager>() : null;
        saveHelpSCR = Get<MilyenPalyaElemSCR>();
        ShowCounter(elfoglalva, towardPlayer: elfoglalva <= 0);
    }

    protected override void OnStart()
    {
        if (loadbolMegy)
            Restore(elfoglalva);
    }

    protected override void OnEnter(Collider other)
    {
        var entrant = other.Object;
        kiVanItt = entrant;
        if (ListOf(entrant.Tag) is not { } list)
            return;

        if (!list.Contains(entrant))
            list.Add(entrant);
        toltReady = true;
    }

    protected override void OnExit(Collider other)
    {
        kiVanItt = null;
        ListOf(other.Object.Tag)?.Remove(other.Object);
    }

    protected override void OnFrame()
    {
        if (frameCount++ == FramesPerCleanUp - 1)
        {
            // A unit that dies or boards a carrier inside raises no exit.
            sajatJarmuvek = [.. sajatJarmuvek.Where(unit => unit.Exists() && unit.IsActive)];
            enemyJarmuvek = [.. enemyJarmuvek.Where(unit => unit.Exists() && unit.IsActive)];
            frameCount = 0;
        }

        mostVanBentSajatCsapat = sajatJarmuvek.Count > 0;
        mostVanBentEnemyCsapat = enemyJarmuvek.Count > 0;
        Step();
        Grant();
        Notify();
    }

    /// <summary>
    /// Puts back a counter from a saved battle. A point the player held comes back held, with its sight and its green
    /// ring, and gives its benefit again at once, quietly: no message, no sound and no kill.
    /// </summary>
    public void Restore(int counter)
    {
        elfoglalva = Math.Clamp(counter, PlayerEnd, EnemyEnd);
        saveHelpSCR?.ezAzObjSzintje = elfoglalva;
        ShowCounter(elfoglalva, towardPlayer: elfoglalva <= 0);
        if (!IsHeld)
            return;

        (keknelVan, pirosaknalVan, tolthetReady) = (true, false, true);
        gyarLatotavGO?.Active = true;
        Restored();
    }

    /// <summary>A held point's benefit, given back after a load without the capture's fanfare.</summary>
    protected virtual void Restored() { }

    /// <summary>Gives or withdraws the point's benefit, every frame after the step.</summary>
    protected abstract void Grant();

    /// <summary>A step is about to be taken by either force.</summary>
    protected virtual void BeforeStep(bool towardPlayer) { }

    /// <summary>A lone force found the counter at its end: the hold is confirmed.</summary>
    protected virtual void Confirmed(bool byPlayer) { }

    /// <summary>Tells the scene the point was won, with its notice, or lost; a win is heard.</summary>
    protected void Announce(string text, bool gained = true) =>
        Scene.Events.Raise(new PointCaptured(this, gained, text));

    /// <summary>Sight on, and one kill of weight 1 on the account.</summary>
    protected void Celebrate()
    {
        gyarLatotavGO?.Active = true;
        Account?.killedAnEnemy(1);
    }

    private List<SceneObject>? ListOf(string tag) =>
        tag switch
        {
            Tags.FirstCommander or Tags.SecondCommander or Tags.Unit => sajatJarmuvek,
            Tags.Enemy => enemyJarmuvek,
            _ => null,
        };

    private void Step()
    {
        if (!toltReady || mostVanBentSajatCsapat == mostVanBentEnemyCsapat)
            return;

        var towardPlayer = mostVanBentSajatCsapat;
        toltReady = false;
        var end = towardPlayer ? PlayerEnd : EnemyEnd;
        if (elfoglalva != end)
        {
            BeforeStep(towardPlayer);
            After(StepInterval, ToltesMehet);
            elfoglalva += towardPlayer ? -1 : 1;
            saveHelpSCR?.ezAzObjSzintje = elfoglalva;
            if (towardPlayer)
                pirosaknalVan = false;
            else
                keknelVan = false;
            ShowCounter(elfoglalva, towardPlayer);
        }
        else if (towardPlayer ? !keknelVan : !pirosaknalVan)
        {
            (towardPlayer ? ref keknelVan : ref pirosaknalVan) = true;
            tolthetReady = true;
            Confirmed(towardPlayer);
        }
    }

    private void ShowCounter(int counter, bool towardPlayer)
    {
        var share = Math.Abs(counter) / 10f;
        elfoglaltsagJelzo?.Color = Color.White.WithAlpha(1 - share);
        if (counter < 0 || (counter == 0 && towardPlayer))
        {
            elfoglaltsagJelzoZold?.Color = Green.WithAlpha(share);
            if (!towardPlayer)
                elfoglaltsagJelzoPiros?.Color = Red.WithAlpha(0);
        }
        else
        {
            elfoglaltsagJelzoPiros?.Color = Red.WithAlpha(share);
            if (towardPlayer)
                elfoglaltsagJelzoZold?.Color = Green.WithAlpha(0);
        }
    }

    private void Notify()
    {
        if (!onSkirmishMap)
            return;

        if (keknelVan != previousBlueOwned || pirosaknalVan != previousRedOwned)
            OnCaptureStateChanged?.Invoke(this, true);
        (previousBlueOwned, previousRedOwned) = (keknelVan, pirosaknalVan);
    }
}
