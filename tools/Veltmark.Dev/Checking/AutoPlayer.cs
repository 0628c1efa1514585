using System.Globalization;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Enemy;
using Veltmark.Game.Flow;
using Veltmark.Game.Missions;
using Veltmark.Game.Movement;
using Veltmark.Game.Presentation;
using Veltmark.Game.Save;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Skirmish.Waves;
using Veltmark.Game.Text;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;

namespace Veltmark.Dev.Checking;

/// <summary>
/// A test player that plays as a person does: it drives the first commander with the keys along its plan's way
/// points, tells its units to follow, taps the enemy in reach that matters most to fire at it, and has its crane hook a load
/// where its plan says so. It gives no other orders, and writes nothing into the game.
/// </summary>
public sealed class AutoPlayer
{
    public const string PlanFolder = "tests/plans";
    private const float Look = 0.1f;

    /// <summary>How many times the looks of the whole limit a play may take while the battle stands paused.</summary>
    private const float PausedShare = 2;
    private const float TraceEvery = 10;
    private const float Arrived = 6;

    /// <summary>How near to a corner of its way the player drives before it turns for the next one.</summary>
    private float cornering = Arrived;

    /// <summary>Whether the way being driven was planned again after a hold-up, and so has its corners driven closely.</summary>
    private bool heldUp;

    /// <summary>Since when the player has steered without a break, and when it last steered.</summary>
    private (float Since, float Last) steering = (float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>
    /// Whether the player takes and holds a base of its own, as in a wave battle: it drives the corners of its ways
    /// closer, and it leaves an enemy that scenery hides after a while, as it does one that its taps do not wear down.
    /// </summary>
    private bool keepsBase;
    private SceneObject? chased;
    private float chasedSince;

    /// <summary>The way round whatever held the commander up on its drive at an enemy, and the enemy it leads to.</summary>
    private (SceneObject Enemy, Queue<Vector3> Corners)? wayRound;

    /// <summary>
    /// The corners of the ways to capture points and to a post are driven closer, as a bridge or a gap between hills
    /// wants it.
    /// </summary>
    private const float CloseCorner = 2.5f;
    private const float Reach = 40;
    private const float InRange = 0.9f;
    private const float Aligned = 12;
    private const float TooFarOff = 70;
    private const float Stuck = 8;

    private const float Reversing = 1.5f;

    /// <summary>
    /// How far ahead the player looks for a vehicle in its way, the room it leaves beside one it passes, and how many
    /// vehicles one behind another it steers past at once.
    /// </summary>
    private const float LookAhead = 15;
    private const float PassingRoom = 1.5f;
    private const int PassingTurns = 3;

    /// <summary>How long the commander stands stopped against a vehicle before the player backs off from it.</summary>
    private const float Bumped = 1.5f;

    /// <summary>How near to a vehicle's body its front comes before it counts as against it.</summary>
    private const float Touching = 0.5f;

    /// <summary>When the player last finished backing off from a vehicle.</summary>
    private float bumped = float.NegativeInfinity;

    /// <summary>How long the camera takes to glide back from the command view, which a press does not hurry.</summary>
    private const float ReturnGlide = 3;

    /// <summary>When the player last pressed to go back from the command view to its commander.</summary>
    private float returned = float.NegativeInfinity;

    /// <summary>How near, and how nearly straight ahead, a follower stands that walls the commander in, and how far aside it is sent.</summary>
    private const float InTheWay = 7;
    private const float AheadCosine = 0.5f;
    private const float Aside = 10;

    /// <summary>How near to where the commander was last held up a hold-up counts as the same one again.</summary>
    private const float StuckAgain = 3;

    private const float FollowEvery = 10;
    private const int SlotCount = 9;
    private const float Wounded = 0.35f;
    private const float Retreat = 12;
    private const float Hopeless = 12;

    /// <summary>Fire that leaves an enemy more than this share of its hit points for a while does not wear it down.</summary>
    private const float WornDown = 0.5f;
    private const float PushOn = 8;

    /// <summary>How long the player drives at an enemy in reach that its camera does not see before it goes on.</summary>
    private const float Unseen = 4;

    /// <summary>The rank of an enemy that neither fires nor hacks, which the player passes by while its plan goes on.</summary>
    private const int Harmless = 3;

    /// <summary>
    /// How long, after a load and once no enemy is near, the player drives round to find the units it no longer
    /// has selected.
    /// </summary>
    private const float LookingTime = 15;
    private const float StandingSpeed = 0.5f;

    /// <summary>Where on a unit the player tries to tap it: heights and sideways offsets, in metres.</summary>
    private static readonly (float Up, float Across)[] TapPoints = [(1, 0), (2, 0), (1, -1.2f), (1, 1.2f), (2.5f, 0)];

    /// <summary>How long a tow order is given to hook its load before the player gives it again.</summary>
    private const float TowPatience = 20;

    private const string CraneButton = "Crane";
    private const string DiscardButton = "Discard";

    /// <summary>The command view's button that takes the camera back to the commander.</summary>
    private const string ReturnButton = "ReturnToCommander";

    private const string SaveName = "Half-way";

    private static readonly string[] ReadOnCaptions = ["Continue", "OK"];

    private readonly Sandbox game;
    private readonly Queue<Step> route;
    private readonly HeldKeys held;
    private Queue<Vector3> legs = [];
    private (Vector3 At, float Since) progress;
    private float reverseUntil;

    /// <summary>Where the commander was last held up.</summary>
    private Vector3? stuckAt;

    /// <summary>How many times running it has been held up there, and after how many it backs out to its last way point.</summary>
    private int timesStuck;
    private const int BackOutAfter = 4;

    private Vector3? behind;

    /// <summary>The nearest drivable point to the way point being driven to, when the way point itself is not.</summary>
    private Vector3? reachable;
    private float retreatUntil;
    private float wounded = Wounded;
    private SceneObject? target;
    private float targetHealth;
    private float targetSince;

    /// <summary>The enemy for which it last dropped its selection to fire the commander.</summary>
    private SceneObject? firedAt;

    /// <summary>The enemy that the selected units fire at, with its hit points when they began and the time.</summary>
    private (SceneObject Enemy, float Health, float Since)? chipped;

    private float? unseenSince;
    private float pushOnUntil;

    /// <summary>The enemies that the player at its post has found out of its reach, and until when it leaves them be.</summary>
    private readonly Dictionary<SceneObject, float> outOfReach = [];
    private float? waitingSince;
    private float lastFollow = -FollowEvery;

    /// <summary>The second commander follows the first, and the lead passes to the fresher of the two.</summary>
    private bool paired;

    /// <summary>The share of its hit points below which a pair's leader hands over, and how much fresher the other must be.</summary>
    private const float HandOverBelow = 0.4f;
    private const float HandOverFresher = 2;
    private float towOrdered = -TowPatience;

    /// <summary>Whether the player drives over the repair crates near by whenever the battle gives it a moment.</summary>
    private bool mending;

    /// <summary>Whether the player sends the units it has selected at an enemy as soon as it sees one in reach.</summary>
    private bool attackMoving;

    /// <summary>How far off an enemy is gone for while the player attack-moves.</summary>
    private const float AttackReach = 60;

    /// <summary>
    /// Whether the pair fights from behind its armed units: it looks round for the units near by that its camera does
    /// not show to call them to follow, the units selected take the taps on any enemy in reach rather than the
    /// commander, which stands while they fight, and backs off while it is nearer to the enemy than its escort.
    /// </summary>
    private bool keepingBehind;

    /// <summary>How many of its selected armed units stand nearer to the enemy than the commander once it keeps behind.</summary>
    private const int Screen = 2;

    /// <summary>How near to an enemy a commander that keeps behind its escort lets itself come, at most.</summary>
    private const float KeepOff = 30;

    /// <summary>The share of its hit points below which the commander goes for a repair crate between fights.</summary>
    private const float MendBelow = 0.7f;

    /// <summary>
    /// How long the player steers for a repair crate and gets no nearer to it before it leaves that crate be for a
    /// while, as a person gives up a crate that its own crowd of units stands round; and what counts as nearer.
    /// </summary>
    private const float MendPatience = 20;
    private const float MendHeadway = 2;
    private const float CrateForgotten = 60;

    /// <summary>A pause this long, such as a fight, ends a drive for a crate: the next one is counted afresh.</summary>
    private const float MendBreak = 5;

    /// <summary>
    /// The crate the commander steers for, since when it has got no nearer to it, how near it was then, and when it
    /// last steered for it.
    /// </summary>
    private (HPBox Crate, float Since, float Nearest, float Last)? toCrate;

    /// <summary>The crates that the player has given up, and until when it leaves them be.</summary>
    private readonly Dictionary<HPBox, float> cratesLeft = [];

    /// <summary>The products the player buys in turn whenever its factory stands idle and the money is there.</summary>
    private string[] buying = [];
    private int bought;
    private float lastBuy;

    /// <summary>How often the player looks at its factory and its money.</summary>
    private const float BuyEvery = 2;

    private const string ProductsPath = "/Canvas/ProductionPanel/Products/";

    /// <summary>How many frames the player gives a click to show what it does.</summary>
    private const int ClickFrames = 5;

    /// <summary>How long the player stands in a capture point that will not turn before it goes on to the next.</summary>
    private const float TakePatience = 30;

    /// <summary>How near to a capture point's middle the player stands to take it.</summary>
    private const float InPoint = 5;

    /// <summary>The spot the player keeps to once its plan is done, and how far from it a fight may draw it.</summary>
    private Vector3? post;
    private const float PostSlack = 10;

    /// <summary>The share of its hit points below which a commander out taking capture points is brought home.</summary>
    private const float HomeBelow = 0.5f;

    /// <summary>Whether the player still has to look round for its units after a load, and since when it turns.</summary>
    private bool lookingRound;
    private float? turningSince;

    /// <summary>The game time played before the last load, and the time since load when it began.</summary>
    private float before;
    private float start;

    /// <summary>The watch told of the hold-ups of the commander it drives, if there is one.</summary>
    private readonly StuckWatch? watch;

    private AutoPlayer(Sandbox game, IEnumerable<Step> plan, StuckWatch? watch) =>
        (this.game, route, start, this.watch, held) = (game, new(plan), game.World.Time.SinceLoad, watch, new(game));

    /// <summary>The game time played, through any loads: the player's own clock.</summary>
    private float Played => before + game.World.Time.SinceLoad - start;

    /// <summary>
    /// A step of a plan: a place to drive to, or to fall back to without stopping to fight, a while to stand, a load
    /// for the crane to hook, or the second commander to fall in behind the first.
    /// </summary>
    public readonly record struct Step(
        Vector3? At,
        float Wait,
        bool Tow = false,
        bool FallBack = false,
        bool Pair = false,
        bool Mend = false,
        bool AttackMove = false,
        bool KeepBehind = false,
        Captures? Capture = null,
        int Most = int.MaxValue,
        float Within = float.PositiveInfinity,
        CapturePoint? Take = null,
        bool Touring = false,
        bool Guard = false,
        string[]? Buy = null
    );

    /// <summary>What a "capture" step goes for.</summary>
    [Flags]
    public enum Captures
    {
        Factory = 1,
        Centres = 2,
        All = Factory | Centres,
    }

    /// <summary>The set-up's own interval between waves, and its other defaults: a factory and four money centres.</summary>
    private const int WaveInterval = 30;
    private const int WaveStep = 3;
    private const int MoneyCentres = 4;
    private const int Pay = 20;

    /// <summary>
    /// Plays a map's wave battle by its wave plan, with the skirmish set-up's own options, for as long as so many waves
    /// take to come; tells how it ended, at what game time, and how many waves had come.
    /// </summary>
    public static (string Outcome, float Time, int Waves) PlayWaves(
        string map,
        int seed,
        int difficulty,
        int count,
        TextWriter? trace = null,
        ShownTexts? texts = null,
        BattleSample? sample = null
    )
    {
        var side = SkirmishScenes.SideOf(map) ?? throw new DevFailure($"\"{map}\" is not a wave battle map");
        var came = 0;
        var (outcome, time) = Play(
            map,
            seed,
            difficulty,
            WaveInterval * count + 5,
            trace,
            ended: world => came = world.Scene.Find<WaveOpponent>()?.waveNum ?? 0,
            plan: map + "-waves",
            texts: texts,
            sample: sample,
            prepare: data =>
            {
                var number = MapNumber.OfScene(map).Value;
                _ =
                    side == Side.Machine
                        ? data.Write(SkirmishRobDatas.FileName, WaveOptions<SkirmishRobDatas>(number))
                        : data.Write(SkirmishMutDatas.FileName, WaveOptions<SkirmishMutDatas>(number));
            }
        );
        return (outcome, time, came);
    }

    private static T WaveOptions<T>(int map)
        where T : SkirmishRecord, new() =>
        new()
        {
            mapNumSV = map,
            isFactorySV = 1,
            isMoneyCSV = MoneyCentres,
            isMoneyPerBSV = Pay,
            enTchLvlSV = 1,
            enAttckWaveSV = WaveInterval,
            enAttckHardingSV = WaveStep,
        };

    /// <summary>
    /// Plays a map by its plan, and tells how it ended and at what game time. With <paramref name="saveAt"/>, the
    /// player saves the battle at that game time, loads it in a new game and plays on by the rest of the plan. A
    /// <paramref name="stuck"/> watch is shown the battle as it goes, and reports the units that are held up.
    /// </summary>
    public static (string Outcome, float Time) Play(
        string address,
        int seed,
        int difficulty,
        float limit,
        TextWriter? trace = null,
        float? saveAt = null,
        Action<World>? ended = null,
        string? plan = null,
        Action<DataFolder>? prepare = null,
        StuckWatch? stuck = null,
        ShownTexts? texts = null,
        BattleSample? sample = null
    )
    {
        using var game = new Sandbox(new() { Seed = seed });
        game.Echo(Console.Error);
        LanguageFile.StoreDifficulty(game.World.Data, difficulty);
        prepare?.Invoke(game.World.Data);
        MapCheck.Started(game, address);
        var player = new AutoPlayer(game, ReadPlan(plan ?? address), stuck);

        // Game time stands while the battle is paused, so the number of looks bounds the play as well.
        for (var looks = 0; player.Played < limit && looks < limit / Look * PausedShare; looks++)
        {
            stuck?.Look(game.Scene, player.Played);
            texts?.Look(game.Scene, player.Played);
            sample?.Look(game.World, player.Played);
            if (player.Outcome() is { } outcome)
            {
                stuck?.Finish(player.Played);
                ended?.Invoke(game.World);
                return (outcome, player.Played);
            }
            // A person saves only once the battle's save button takes a press: a mission may lock it for a while.
            if (saveAt is { } at && player.Played >= at && player.MaySave())
            {
                saveAt = null;
                player.SaveAndLoad(address);
                texts?.Reloaded();
                trace?.WriteLine($"{player.Played:0} s: saved and loaded");
            }

            if (game.World.Time.Scale == 0)
                player.ReadOn();
            else
                player.Act();
            game.Run(Look);
            if (trace is not null && player.Played % TraceEvery < Look)
                player.Trace(trace);
        }

        stuck?.Finish(player.Played);
        ended?.Invoke(game.World);
        return ("timeout", player.Played);
    }

    private bool IsCommandViewOpen() => game.Scene.Find<MoveManager>()?.commandView is { IsOpen: true };

    private bool MaySave() => game.Scene.Require<SaveGameScript>().saveGameGomb is not { Interactable: false };

    /// <summary>
    /// Saves the battle as the pause menu does and chooses it as the save browser does; a new game on the same data
    /// then enters the map, whose start restores it. What the player was about, and its clock, go on.
    /// </summary>
    private void SaveAndLoad(string address)
    {
        before = Played;
        var save = game.Scene.Require<SaveGameScript>();
        if (save.SaveMAP(SaveName) is var said && said != SaveGameScript.SuccessText)
            throw new DevFailure($"{address}: the save said \"{said}\"");
        save.LoadMAPAlap(save.mentesFileNeveSzam.ToString(CultureInfo.InvariantCulture));
        if (save.errorINload)
            throw new DevFailure($"{address}: the save could not be chosen");

        game.Restart();
        MapCheck.Started(game, address);
        if (!game.Scene.Require<SaveGameScript>().loadbolMegy)
            throw new DevFailure($"{address}: the saved battle was not restored");

        start = game.World.Time.SinceLoad;
        held.Clear();
        (target, lastFollow) = (null, -FollowEvery);
        // A loaded battle has its selection back, but units by the commander's side or behind it are out of sight.
        (lookingRound, turningSince) = (true, null);
    }

    /// <summary>
    /// A plan is one step a line: a way point "x z", "back x z" to fall back to without stopping to fight, "wait
    /// SECONDS" where it stands, "tow", where it stands until its crane has hooked the load nearest to it, or "pair",
    /// where it switches to the second commander and has it follow the first; "mend", after which the commander drives
    /// over the nearest repair crate whenever it is hurt and no enemy is near, or "attack", after which the units it has
    /// selected, or its armed units tapped back into the selection when none is, are sent at any enemy it sees within 60 m
    /// rather than only within the commander's range, or "behind", the same, after which the pair also keeps behind
    /// them: it looks round for the units near by that it does not see to call them to follow, stands while its
    /// selection fights whatever it sees within 60 m, backs off from an enemy within 30 m while fewer than two of them
    /// stand nearer to it, and keeps the units it builds selected rather than fire the commander; "capture", where it
    /// drives to its factory and then to each money centre, nearest first, and stands in each until it holds it, or
    /// "capture factory" or "capture centres [COUNT [METRES]]" for the one or the others, as many as that at
    /// most and as far from its factory, and brings the pair home once either is down to half its hit points; "buy PRODUCT...", after which it buys those
    /// products in turn from the production panel whenever its factory is idle and the money is there; or "guard",
    /// where it keeps to its factory, or to where it stands, for the rest of the battle, fighting what comes; "#"
    /// starts a comment.
    /// </summary>
    public static IReadOnlyList<Step> ReadPlan(string address)
    {
        var path = Path.Combine(Repository.Root, PlanFolder, address + ".plan");
        if (!File.Exists(path))
            throw new DevFailure($"no plan \"{path}\"");

        return
        [
            .. File.ReadLines(path)
                .Select(line => line.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(words => words.Length > 0)
                .Select(words =>
                    words is ["wait", var time] && float.TryParse(time, out var seconds) ? new Step(null, seconds)
                    : words is ["tow"] ? new Step(null, 0, Tow: true)
                    : words is ["pair"] ? new Step(null, 0, Pair: true)
                    : words is ["mend"] ? new Step(null, 0, Mend: true)
                    : words is ["attack"] ? new Step(null, 0, AttackMove: true)
                    : words is ["behind"] ? new Step(null, 0, AttackMove: true, KeepBehind: true)
                    : words is ["capture"] ? new Step(null, 0, Capture: Captures.All)
                    : words is ["capture", "factory"] ? new Step(null, 0, Capture: Captures.Factory)
                    : words is ["capture", "centres"] ? new Step(null, 0, Capture: Captures.Centres)
                    : words is ["capture", "centres", var most] && int.TryParse(most, out var count)
                        ? new Step(null, 0, Capture: Captures.Centres, Most: count)
                    : words is ["capture", "centres", var upTo, var within]
                    && int.TryParse(upTo, out var limited)
                    && float.TryParse(within, out var metres)
                        ? new Step(null, 0, Capture: Captures.Centres, Most: limited, Within: metres)
                    : words is ["guard"] ? new Step(null, 0, Guard: true)
                    : words is ["buy", .. var products] && products.Length > 0 ? new Step(null, 0, Buy: products)
                    : words is ["back", var bx, var bz]
                    && float.TryParse(bx, out var backX)
                    && float.TryParse(bz, out var backZ)
                        ? new Step(new Vector3(backX, 0, backZ), 0, FallBack: true)
                    : words is [var x, var z] && float.TryParse(x, out var across) && float.TryParse(z, out var up)
                        ? new Step(new Vector3(across, 0, up), 0)
                    : throw new DevFailure($"{path}: \"{string.Join(' ', words)}\" is neither a way point nor a wait")
                ),
        ];
    }

    /// <summary>Where the commander is, how it fares, and how many enemies are left.</summary>
    private void Trace(TextWriter trace)
    {
        if (game.Scene.FindTagged(Tags.FirstCommander) is not { } commander)
            return;

        var health = commander.Get<Root3>()?.HP ?? 0;
        var ammo = commander.Get<ammoStock>()?.mainGunAmmo ?? 0;
        var team = game.Scene.FindAllTagged(Tags.Unit).Count();
        var enemies = game.Scene.FindAllTagged(Tags.Enemy).Count();
        var at = commander.Position;
        var second = game.Scene.FindTagged(Tags.SecondCommander) is { } other
            ? $", the second commander at ({other.Position.X:0}, {other.Position.Z:0}) with {other.Get<Root3>()?.HP ?? 0:0} HP"
            : "";
        var factory = game.Scene.Find<GyartasScriptManager>()?.gyartasSCR;
        var money =
            buying.Length > 0
                ? $", {(factory is { Held: true } ? "a factory" : "no factory")} and {game.Scene.Find(ScenePaths.Account)?.Get<BattleAccount>()?.penz ?? 0} money"
                : "";
        trace.WriteLine(
            $"{Played:0} s: commander at ({at.X:0}, {at.Z:0}) with {health:0} HP and {ammo} rounds{second}, {team} units{money}, {route.Count} way points and {enemies} enemies left{(Crane() is { csatlakoztatvaVanE: true } ? ", a load in tow" : "")}"
        );
    }

    /// <summary>A panel that stops the battle, such as an intel report, is read once it takes a press, and closed.</summary>
    private void ReadOn()
    {
        var button = game
            .Scene.FindAll<Button>()
            .FirstOrDefault(button =>
                button.Object.IsActive
                && !button.IsHeldOff
                && ReadOnCaptions.Contains(button.Object.GetInChildren<Label>()?.Text)
            );
        if (button is not null)
            Click(button.ScreenRect.Centre);
    }

    private string? Outcome()
    {
        var panel = game.Scene.FindAll<MissionCompletedInMapSCR>().FirstOrDefault();
        if (panel is { Object.Active: true })
            return panel.missionCompeted ? "won" : "lost";
        return game.Scene.FindTagged(Tags.FirstCommander) is null ? "lost" : null;
    }

    private void Act()
    {
        // A player reads a recovered document and goes on.
        if (game.Scene.FindAll<IntelCanvasSCR>().FirstOrDefault(panel => panel.Object.IsActive) is { } reading)
            reading.MehetTovabb();
        if (Driven() is not { } commander)
            return;

        var now = Played;
        // A tap on the battle that lands on a line of the event feed that was already showing opens the command view
        // at that event, whose keys pan the view and drive nothing: a person sees it and goes back to the commander.
        if (IsCommandViewOpen())
        {
            Hold();
            if (now - returned > ReturnGlide && Press(ReturnButton))
                returned = now;
            return;
        }

        if (route.TryPeek(out var first) && first.Pair)
        {
            // A person switches to the second commander and presses "Follow 1", which hands the first one back.
            route.Dequeue();
            if (Press("Switch"))
            {
                game.Step();
                paired = Press("Follow1");
            }
            return;
        }

        if (route.TryPeek(out var mode) && (mode.Mend || mode.AttackMove || mode.Buy is not null))
        {
            route.Dequeue();
            mending |= mode.Mend;
            attackMoving |= mode.AttackMove;
            keepingBehind |= mode.KeepBehind;
            buying = mode.Buy ?? buying;
            return;
        }

        if (route.TryPeek(out var tour) && tour.Capture is { } kinds)
        {
            route.Dequeue();
            PlanCaptures(commander, kinds, tour.Most, tour.Within);
            return;
        }

        // A commander badly hurt on the way round the capture points is taken home to the escort there, once there is
        // a home: on the way to the factory there is none to go back to.
        if (keepsBase && route.TryPeek(out var touring) && touring.Touring && IsPairHurt() && HoldsFactory())
        {
            while (route.TryPeek(out var left) && left.Touring)
                route.Dequeue();
            (legs, reachable, waitingSince) = (new(), null, null);
        }

        if (buying.Length > 0 && now - lastBuy >= BuyEvery)
        {
            lastBuy = now;
            Buy();
        }

        // Between fights a person mends the more hurt of the pair first, rather than hand the lead to the fresher one.
        var quiet = mending && NearestEnemy(commander) is null;
        if (paired && !quiet && HandsOverLead(commander))
            return;
        if (paired && quiet && TakesHurtOneToMend(commander))
            return;

        if (lookingRound && NearestEnemy(commander) is null && LookAround(commander, now))
            return;
        if (now - lastFollow >= FollowEvery)
            GatherTeam(commander, now);
        if (commander.Get<Root3>() is { } health && health.HP < health.maxHP * wounded && behind is { } safe)
        {
            // Falls back once, for a while, and lets the team fight; then goes on at any cost.
            retreatUntil = now + Retreat;
            wounded /= 2;
        }

        if (now < retreatUntil && behind is { } back)
        {
            // One that guards its post falls back to it by the way there, to the escort that holds it, rather than to
            // the last capture point it took, which may lie where the enemy comes from.
            if (IsGuarding)
                Drive(commander, now);
            else
                Steer(commander, back, now);
            return;
        }

        if (mending && Mend(commander, now))
            return;

        if (route.TryPeek(out var step) && step.FallBack)
        {
            Drive(commander, now);
            return;
        }

        var range =
            attackMoving && HasArmedSelection()
                ? (keepingBehind ? AttackReach : Reach)
                : (commander.Get<RangedAttack>()?.range ?? Reach) * InRange;
        if (now >= pushOnUntil && NearestEnemy(commander) is { } enemy)
        {
            if (Flat(enemy.Position, commander.Position) <= range)
            {
                // A target that a long while of tapping does not wear down is left behind for a while.
                var left = enemy.Get<Root3>()?.HP ?? 0;
                if (target != enemy || left < targetHealth)
                    (target, targetHealth, targetSince) = (enemy, left, now);
                else if (now - targetSince > Hopeless)
                    pushOnUntil = now + PushOn;
                if (FiresInstead(enemy, left, now))
                    return;
                // A tap on an enemy orders the selected units to attack it, and fires the commander only when nothing
                // is selected: a selection that cannot fire, such as a crane left selected by its tow order, is
                // discarded first.
                if (IsSelectionUnarmed() && Press(DiscardButton))
                    return;
                // A player who builds an escort lets it fight beside the pair on its own, and fires the commander.
                if (buying.Length > 0 && !keepingBehind && SelectedUnits().Any() && Press(DiscardButton))
                    return;

                // The part of it that shows is tapped, as a person would; one that a building hides, or that the
                // camera looks away from, is driven round to for a few seconds at most.
                if (InSight(enemy) is { } shown)
                {
                    unseenSince = null;
                    Tap(shown);
                    if (keepingBehind && IsAheadOfEscort(commander, enemy))
                        Hold(Key.S);
                    else
                        Hold();
                }
                else if (
                    now - (unseenSince ??= now) < Unseen
                    || IsBehindScenery(enemy) && !(keepsBase && now - unseenSince > Hopeless)
                )
                    DriveAt(commander, enemy, now);
                else
                    (pushOnUntil, unseenSince) = (now + PushOn, null);
                return;
            }

            // One that a long drive at it does not bring in range, such as one over a river, is left for a while: on
            // the way the player goes on past it, and at its post, where it has nowhere to go on to, it turns to the
            // enemies that it can reach rather than stand while they shoot at its escort.
            if (chased != enemy)
                (chased, chasedSince) = (enemy, now);
            else if (keepsBase && now - chasedSince > Hopeless && IsGuarding)
                outOfReach[enemy] = now + PushOn;
            else if (keepsBase && now - chasedSince > Hopeless)
                pushOnUntil = now + PushOn;
            DriveAt(commander, enemy, now);
            return;
        }

        Drive(commander, now);
    }

    /// <summary>
    /// Whether the commander stands within <see cref="KeepOff"/> of the enemy with fewer of its selected armed units
    /// nearer to it than <see cref="Screen"/>, as a person who keeps it behind its tanks sees it in front.
    /// </summary>
    private bool IsAheadOfEscort(SceneObject commander, SceneObject enemy)
    {
        var near = Flat(commander.Position, enemy.Position);
        var armed = SelectedUnits().Where(unit => unit.Get<RangedAttack>() is { range: > 0 }).ToList();
        return near < KeepOff
            && armed.Count > 0
            && armed.Count(unit => Flat(unit.Position, enemy.Position) < near) < Math.Min(Screen, armed.Count);
    }

    /// <summary>
    /// The units selected take the taps on an enemy from the commander; where they stand and fire at it in their range
    /// and a long while of it does not wear it down by half, as a gun that its armour turns, the player drops them and
    /// fires the commander at it, once for each enemy. Tells whether it did.
    /// </summary>
    private bool FiresInstead(SceneObject enemy, float health, float now)
    {
        var armed = SelectedUnits().Where(unit => unit.Get<RangedAttack>() is { range: > 0 }).ToList();
        if (firedAt == enemy || armed.Count == 0 || !armed.All(unit => IsFiringAt(unit, enemy)))
            return false;
        if (chipped?.Enemy != enemy)
        {
            chipped = (enemy, health, now);
            return false;
        }

        if (now - chipped.Value.Since <= Hopeless || health < chipped.Value.Health * WornDown || !Press(DiscardButton))
            return false;

        (firedAt, chipped, targetSince) = (enemy, null, now);
        return true;
    }

    private static bool IsFiringAt(SceneObject unit, SceneObject enemy) =>
        unit.Get<Root3>() is { currentState: Root3.STATE.Combat }
        && unit.Get<RangedAttack>() is { } gun
        && gun.targetRoot?.Object == enemy
        && Flat(unit.Position, enemy.Position) <= gun.range;

    /// <summary>
    /// Drives straight at an enemy, as a person drives at what it sees; held up on the way, as by a shed between them
    /// that it was steering into, it backs off and goes round by the way the navigation finds, as a person does.
    /// </summary>
    private void DriveAt(SceneObject commander, SceneObject enemy, float now)
    {
        var goal = enemy.Position;
        if (wayRound is not { } way || way.Enemy != enemy)
            wayRound = null;
        else
        {
            while (way.Corners.TryPeek(out var corner) && Flat(corner, commander.Position) < CloseCorner)
                way.Corners.Dequeue();
            if (way.Corners.TryPeek(out var next))
                goal = next;
        }

        if (Steer(commander, goal, now))
            wayRound = (enemy, WayTo(commander, enemy));
    }

    private Queue<Vector3> WayTo(SceneObject commander, SceneObject enemy) =>
        new(
            game.World.Navigation.FindPath(commander.Position, enemy.Position)
                .Corners.Select(corner => corner.AtHeight())
        );

    /// <summary>
    /// Between fights, a hurt commander drives over the nearest repair crate in reach, as a person tops up before the
    /// next wave; tells whether it is on its way to one.
    /// </summary>
    private bool Mend(SceneObject commander, float now)
    {
        if (commander.Get<Root3>() is not { } health || health.HP >= health.maxHP * MendBelow)
            return false;
        if (NearestEnemy(commander) is not null)
            return false;

        if (NearestCrate(commander) is not { } crate)
            return false;

        var distance = Flat(crate.Object.Position, commander.Position);
        if (
            toCrate is not { } drive
            || drive.Crate != crate
            || now - drive.Last > MendBreak
            || distance <= drive.Nearest - MendHeadway
        )
            drive = (crate, now, distance, now);
        toCrate = (crate, drive.Since, drive.Nearest, now);
        if (now - drive.Since > MendPatience)
        {
            cratesLeft[crate] = now + CrateForgotten;
            toCrate = null;
            return false;
        }

        legs.Clear();
        Steer(commander, crate.Object.Position, now);
        return true;
    }

    /// <summary>
    /// Of a pair, the follower is hurt worse than the leader and a repair crate lies near: the player presses the
    /// follower's "Follow" button, so that it leads, and drives it over the crate.
    /// </summary>
    private bool TakesHurtOneToMend(SceneObject leader)
    {
        var second = leader.Tag == Tags.FirstCommander ? Tags.SecondCommander : Tags.FirstCommander;
        if (
            leader.Get<Root3>() is not { } driven
            || game.Scene.FindTagged(second) is not { } other
            || other.Get<Root3>() is not { } hurt
            || hurt.HP >= hurt.maxHP * MendBelow
            || hurt.HP / hurt.maxHP >= driven.HP / driven.maxHP
            || NearestCrate(other) is null
        )
            return false;

        legs.Clear();
        return Press(second == Tags.SecondCommander ? "Follow2" : "Follow1");
    }

    private HPBox? NearestCrate(SceneObject commander) =>
        game
            .Scene.FindAll<HPBox>()
            .Where(crate => crate.Object.IsActive && !crate.Object.IsDoomed)
            .Where(crate => !cratesLeft.TryGetValue(crate, out var until) || until <= Played)
            .Where(crate => Flat(crate.Object.Position, commander.Position) < Reach)
            .MinBy(crate => Flat(crate.Object.Position, commander.Position));

    private void Drive(SceneObject commander, float now)
    {
        if ((Next(commander) ?? LastEnemy(commander)) is not { } target)
        {
            Hold();
            if (route.TryPeek(out var step) && step.Tow)
                OrderTow(now);
            return;
        }

        Steer(commander, target, now);
    }

    /// <summary>Steers for a point; tells whether it found itself held up all the while it steered for it.</summary>
    private bool Steer(SceneObject commander, Vector3 target, float now)
    {
        var held = false;
        steering = (now - steering.Last > 2 * Look ? now : steering.Since, now);
        if (Vector3.Distance(commander.Position, progress.At) > 2)
            progress = (commander.Position, now);
        if (now - progress.Since > Stuck)
        {
            // Held up against a bank or a wall all the while it steered, it backs off and plans its way again from
            // where it stands, and keeps close to the corners of the new way: a corner planned before a fight drew it
            // off, or one cut short at the end of a dam, may leave a straight line across the water.
            if (steering.Since <= progress.Since)
            {
                (legs, heldUp, held) = (new(), true, true);
                watch?.CommanderHeldUp(now, commander.Position, target);
            }
            // Its own followers stop close round it and may wall it in: held up where it was held up last, it sends
            // those in its way aside as it backs off, unless it keeps them selected to send them at the enemy.
            var again = stuckAt is { } last && Flat(last, commander.Position) < StuckAgain;
            timesStuck = again ? timesStuck + 1 : 1;
            if (again && !attackMoving)
                MakeWay(commander, target, now);
            // Held up there time and again on its way, it drives back to the last way point it reached and comes on
            // from there, as a person backs out of a tight spot to line up with a bridge or a gap; at its post it
            // stays.
            if (
                timesStuck >= BackOutAfter
                && route.TryPeek(out var step)
                && step.At is not null
                && behind is { } back
                && Flat(back, commander.Position) > Arrived
            )
            {
                legs = new(
                    game.World.Navigation.FindPath(commander.Position, back).Corners.Select(corner => corner.AtHeight())
                );
                timesStuck = 0;
            }
            stuckAt = commander.Position;
            (reverseUntil, progress) = (now + Reversing, (commander.Position, now));
        }

        // Stopped against a vehicle, it backs off a little and comes round it, rather than push on into it.
        if (
            now >= reverseUntil
            && now - progress.Since > Bumped
            && now - bumped > Bumped
            && IsAgainstVehicle(commander)
        )
            (reverseUntil, bumped) = (now + Reversing, now + Reversing);
        target = PastVehicles(commander, target);
        var wanted = MathF.Atan2(target.X - commander.Position.X, target.Z - commander.Position.Z) * 180 / MathF.PI;
        var off = (wanted - commander.Heading + 540) % 360 - 180;
        var keys = new List<Key>();
        if (now < reverseUntil)
            keys.AddRange([Key.S, off > 0 ? Key.A : Key.D]);
        else
        {
            if (MathF.Abs(off) > Aligned)
                keys.Add(off > 0 ? Key.D : Key.A);
            if (MathF.Abs(off) < TooFarOff)
                keys.Add(Key.W);
        }

        Hold([.. keys]);
        return held;
    }

    /// <summary>
    /// The point to steer for on the way to a target so as to pass the vehicles that stand in it, as a person steers
    /// round a tank rather than into it: beside the nearest one ahead, on the side that the way already leans to, or
    /// on the other where that side is no ground to drive on. A vehicle at the target itself, such as the enemy
    /// driven at, is not passed.
    /// </summary>
    private Vector3 PastVehicles(SceneObject commander, Vector3 target)
    {
        if (commander.Get<Agent>() is not { BodySize: var size })
            return target;

        var (from, width) = (commander.Position.XZ, MathF.Abs(size.X) / 2);
        for (var turn = 0; turn < PassingTurns; turn++)
        {
            var way = target.XZ - from;
            var length = MathF.Min(way.Length(), LookAhead);
            if (length < 1)
                return target;

            var (along, across) = (Vector2.Normalize(way), new Vector2(way.Y, -way.X) / way.Length());
            var nearest = float.PositiveInfinity;
            Vector3? past = null;
            foreach (var other in game.Scene.FindAll<Agent>())
            {
                if (!IsStandingVehicle(other, commander) || Flat(other.Position, target) < BodyReach(other) + width)
                    continue;

                var off = other.Position.XZ - from;
                var (ahead, aside, room) = (
                    Vector2.Dot(off, along),
                    Vector2.Dot(off, across),
                    BodyReach(other) + width
                );
                if (ahead <= 0 || ahead - room > length || MathF.Abs(aside) >= room || ahead >= nearest)
                    continue;

                var side = aside > 0 ? -across : across;
                if ((Beside(other, side, room) ?? Beside(other, -side, room)) is { } beside)
                    (nearest, past) = (ahead, beside);
            }

            if (past is not { } aim || aim == target)
                return target;
            target = aim;
        }

        return target;
    }

    /// <summary>Whether a vehicle stands against the commander's front.</summary>
    private bool IsAgainstVehicle(SceneObject commander)
    {
        if (commander.Get<Agent>() is not { BodySize: var size })
            return false;

        var (from, forward) = (commander.Position.XZ, commander.Forward.XZ.Normalized);
        foreach (var other in game.Scene.FindAll<Agent>())
        {
            var off = other.Position.XZ - from;
            if (
                IsStandingVehicle(other, commander)
                && Vector2.Dot(off, forward) > 0
                && off.Length() < BodyReach(other) + MathF.Abs(size.Z) / 2 + Touching
            )
                return true;
        }

        return false;
    }

    private Vector3? Beside(Agent vehicle, Vector2 side, float room)
    {
        var spot = vehicle.Position + new Vector3(side.X, 0, side.Y) * (room + PassingRoom);
        spot = game.World.Ground?.SurfaceAt(spot) ?? spot;
        return game.World.Navigation.NearestWalkable(spot, PassingRoom) is not null ? spot : null;
    }

    /// <summary>
    /// Whether an agent is a vehicle that stands and stops the commander; one on the move, as in a column beside it, is
    /// waited for, as it will have moved on.
    /// </summary>
    private static bool IsStandingVehicle(Agent agent, SceneObject commander) =>
        agent is { Enabled: true, IsSolid: true, BodySize: { X: > 0, Z: > 0 } }
        && agent.Velocity.Length() < StandingSpeed
        && agent.Object.IsActive
        && agent.Object != commander;

    /// <summary>How far a vehicle's body reaches from its middle, at most.</summary>
    private static float BodyReach(Agent vehicle) => vehicle.BodyCenter.XZ.Length() + vehicle.BodySize.XZ.Length() / 2;

    /// <summary>
    /// Taps the followers that stand before the commander on its way and taps a spot behind it or beside it, as a
    /// person sends them out of the way, and drops the selection; they are called to follow again a while later. The
    /// other commander of a pair, which no tap moves, it drives round.
    /// </summary>
    private void MakeWay(SceneObject commander, Vector3 target, float now)
    {
        var way = (target - commander.Position).XZ;
        if (way.Length() < 1)
            return;

        way = Vector2.Normalize(way);
        bool IsAhead(SceneObject unit, float cosine = AheadCosine) =>
            Flat(unit.Position, commander.Position) < InTheWay
            && Vector2.Dot(Vector2.Normalize((unit.Position - commander.Position).XZ), way) > cosine;
        var across = new Vector2(way.Y, -way.X);
        // The spots so far to these sides of the commander that it can drive to, in their order.
        IEnumerable<Vector3> Reachable(params Vector2[] sides) =>
            sides
                .Select(side => commander.Position + new Vector3(side.X, 0, side.Y) * Aside)
                .Where(spot => game.World.Navigation.FindPath(commander.Position, spot).Status == PathStatus.Complete);

        // The other commander of a pair follows this one and cannot be tapped aside: where it stands in the way, the
        // player drives round it, by whichever side is clear.
        var other = commander.Tag == Tags.FirstCommander ? Tags.SecondCommander : Tags.FirstCommander;
        if (paired && game.Scene.FindTagged(other) is { } partner && IsAhead(partner, cosine: 0))
        {
            foreach (var round in Reachable(across, -across).Take(1))
                legs = new([round, .. legs]);
        }

        var inTheWay = game
            .Scene.FindAllTagged(Tags.Unit)
            .Where(unit => unit.Get<Root3>() is { currentState: Root3.STATE.Following })
            .Where(unit => IsAhead(unit))
            .Select(InSight)
            .OfType<Vector3>()
            .ToList();
        if (inTheWay.Count == 0)
            return;

        Hold();
        foreach (var point in inTheWay)
        {
            Tap(point);
            game.Step();
        }

        foreach (var spot in Reachable(-way, across, -across))
        {
            if (Tap(game.World.Ground?.SurfaceAt(spot) ?? spot))
                break;
        }

        game.Step();
        Press(DiscardButton);
        lastFollow = now;
    }

    /// <summary>The next corner of the route to the next way point, found by the navigation as a person would plan it.</summary>
    private Vector3? Next(SceneObject commander)
    {
        var near = heldUp ? CloseCorner : cornering;
        while (legs.TryPeek(out var corner) && Flat(corner, commander.Position) < (legs.Count > 1 ? near : Arrived))
            legs.Dequeue();
        if (legs.Count > 0)
            return legs.Peek();

        while (route.TryPeek(out var step) && IsDone(step, commander))
        {
            // Once its crane has hooked the load, the player tells it to follow at once.
            if (step.Tow)
                lastFollow = -FollowEvery;
            behind = step.At ?? behind;
            route.Dequeue();
            heldUp = false;
            reachable = null;
            waitingSince = null;
        }

        if (!route.TryPeek(out var next))
            return null;
        if (next.Guard)
            return ToPost(commander);
        if (next.At is not { } goal)
        {
            waitingSince ??= Played;
            // A capture point is taken from inside it: a fight that drew the commander out brings it back.
            return next.Take is { } point && Flat(point.Position, commander.Position) > InPoint ? point.Position : null;
        }

        // A way point on ground that cannot be driven, such as a generated hill, is reached as near as the ground allows.
        var path = game.World.Navigation.FindPath(commander.Position, goal);
        var corners = path.Corners.Select(corner => corner.AtHeight());
        if (path.Status == PathStatus.Partial && path.Corners.Count > 0)
            reachable = path.Corners[^1].AtHeight();
        legs = new(path.Status == PathStatus.Partial ? corners : corners.Append(goal));
        return legs.TryPeek(out var first) ? first : null;
    }

    /// <summary>Once the plan is done, the player hunts down whatever enemy is left, nearest first.</summary>
    private Vector3? LastEnemy(SceneObject commander)
    {
        if (route.Count > 0)
            return null;

        var enemy = game.Scene.FindAllTagged(Tags.Enemy).MinBy(enemy => Flat(enemy.Position, commander.Position));
        if (enemy is null)
            return null;

        if (legs.Count == 0 || Flat(legs.Last(), enemy.Position) > Arrived)
            legs = new(
                game.World.Navigation.FindPath(commander.Position, enemy.Position)
                    .Corners.Select(corner => corner.AtHeight())
                    .Append(enemy.Position)
            );
        return legs.Peek();
    }

    private bool IsDone(Step step, SceneObject commander) =>
        step.Guard ? false
        : step.Take is { } point
            ? point.IsHeld
                || !point.Object.Exists()
                || !point.Object.IsActive
                || waitingSince is { } waited && Played - waited >= TakePatience
        : step.Tow ? Crane() is not { } crane || crane.csatlakoztatvaVanE
        : step.At is { } at ? Flat(reachable ?? at, commander.Position) < Arrived
        : waitingSince is { } since && Played - since >= step.Wait;

    /// <summary>
    /// Puts the way to the capture points it can see before the rest of the plan: the factory nearest by road first,
    /// so that it can build while it goes on, then each money centre, the nearest to the last first; and drives to
    /// each and stands in it until it holds it.
    /// </summary>
    private void PlanCaptures(SceneObject commander, Captures kinds, int most, float within)
    {
        var home = game.Scene.FindAll<ZaszloGyar>().FirstOrDefault(point => point.IsHeld)?.Position
            ?? commander.Position;
        var factories = game
            .Scene.FindAll<ZaszloGyar>()
            .Where(point => kinds.HasFlag(Captures.Factory) && !point.IsHeld)
            .Cast<CapturePoint>()
            .ToList();
        var centres = game
            .Scene.FindAll<ZaszloPenz>()
            .Where(point => kinds.HasFlag(Captures.Centres) && !point.IsHeld)
            .Where(point => float.IsPositiveInfinity(within) || WayLength(home, point.Position) <= within)
            .Cast<CapturePoint>()
            .ToList();
        // Of two factories, a person takes the one nearest by road, its own rather than the opponent's.
        List<CapturePoint> tour =
            factories.Count == 0 ? [] : [factories.MinBy(factory => WayLength(commander.Position, factory.Position))!];
        var from = tour.Count > 0 ? tour[0].Position : commander.Position;
        for (var taken = 0; centres.Count > 0 && taken < most; taken++)
        {
            var nearest = centres.MinBy(centre => Flat(centre.Position, from))!;
            centres.Remove(nearest);
            tour.Add(nearest);
            from = nearest.Position;
        }

        (keepsBase, cornering) = (true, CloseCorner);
        var rest = route.ToList();
        route.Clear();
        foreach (var point in tour)
        {
            route.Enqueue(new Step(point.Position, 0, Touring: true));
            route.Enqueue(new Step(null, 0, Take: point, Touring: true));
        }

        foreach (var step in rest)
            route.Enqueue(step);
    }

    /// <summary>
    /// How far it is to drive from one place to another, as the map shows it round a river to its bridge: the way that
    /// the navigation finds from the drivable ground nearest to the start, and the straight line from where it ends.
    /// </summary>
    private float WayLength(Vector3 from, Vector3 to)
    {
        var navigation = game.World.Navigation;
        var start = navigation.NearestWalkable(from, 2 * InPoint, NavigationSystem.WidestRadius) ?? from;
        var path = navigation.FindPath(start, to);
        return path.Status == PathStatus.Invalid || path.Corners.Count == 0
            ? Flat(from, to)
            : Flat(from, start) + path.Length + Vector2.Distance(path.Corners[^1], to.XZ);
    }

    private bool HoldsFactory() => game.Scene.FindAll<ZaszloGyar>().Any(point => point.IsHeld);

    /// <summary>Whether either commander is down to half its hit points.</summary>
    private bool IsPairHurt() =>
        new[] { Tags.FirstCommander, Tags.SecondCommander }.Any(tag =>
            game.Scene.FindTagged(tag)?.Get<Root3>() is { } health && health.HP < health.maxHP * HomeBelow
        );

    /// <summary>The plan is done but for keeping to the post.</summary>
    private bool IsGuarding => route.TryPeek(out var step) && step.Guard;

    /// <summary>
    /// The way back to the player's post once a fight has drawn it off: its factory, or where it stood when it took
    /// up the post.
    /// </summary>
    private Vector3? ToPost(SceneObject commander)
    {
        post ??= game.Scene.FindAll<ZaszloGyar>().FirstOrDefault(point => point.IsHeld)?.Position ?? commander.Position;
        if (post is not { } spot || Flat(spot, commander.Position) <= PostSlack)
            return null;

        var path = game.World.Navigation.FindPath(commander.Position, spot);
        legs = new(path.Corners.Select(corner => corner.AtHeight()).Append(spot));
        return legs.Peek();
    }

    /// <summary>
    /// Buys the next product of its list as a person does: opens the production panel, presses the product and closes
    /// the panel again, when it holds a factory that builds nothing and the money shown is enough.
    /// </summary>
    private void Buy()
    {
        var factory = game.Scene.Find<GyartasScriptManager>()?.gyartasSCR;
        if (factory is not { Held: true, IsBusy: false })
            return;

        var name = buying[bought % buying.Length];
        if (
            Products.Find(name) is not { } product
            || factory.FundsFor(product) is not { } money
            || money < product.Price
        )
            return;

        var make = ProductsPath + name + "/Make";
        if (
            game.Scene.Find(make) is null
            && (!PressAt(ProductionButtons.MenuButtonPath) || !StepUntil(() => game.Scene.Find(make) is not null))
        )
            return;

        if (PressAt(make) && StepUntil(() => factory.IsBusy))
            bought++;

        PressAt(ProductionButtons.MenuButtonPath);
        StepUntil(() => game.Scene.Find(make) is null);
    }

    /// <summary>Lets the game run a few frames until what a click asked for shows; tells whether it did.</summary>
    private bool StepUntil(Func<bool> shown)
    {
        for (var frame = 0; frame < ClickFrames; frame++)
        {
            game.Step();
            if (shown())
                return true;
        }

        return false;
    }

    /// <summary>Clicks the visible widget at a path, and tells whether there was one.</summary>
    private bool PressAt(string path)
    {
        if (game.Scene.Find(path)?.Get<Widget>() is not { } widget)
            return false;

        Click(widget.ScreenRect.Centre);
        return true;
    }

    /// <summary>
    /// Taps the crane, presses its button and taps the load nearest to it, as a person gives the order; then lets it
    /// work, and gives the order again only when it has not hooked the load in a good while.
    /// </summary>
    private void OrderTow(float now)
    {
        if (Crane() is not { } crane || now - towOrdered < TowPatience)
            return;

        if (!crane.truckStart)
        {
            Tap(crane.Position);
            game.Step();
            Press(CraneButton);
            return;
        }

        var load = game
            .Scene.FindAllTagged(Tags.Cargo)
            .Where(load => load.Get<RoncsScript>() is { csatlakoztatvaVanE: false })
            .MinBy(load => Flat(load.Position, crane.Position));
        if (load is null)
            return;

        Tap(load.Position);
        towOrdered = now;
    }

    /// <summary>Units are selected, which take the taps on enemies from the commander, and one of them at least can fire.</summary>
    private bool HasArmedSelection() =>
        SelectedUnits().Any(unit => unit.Get<RangedAttack>() is { range: > 0 } && unit.Get<TowingVehicle>() is null);

    /// <summary>Units are selected, which take the taps on enemies from the commander, and none of them can fire.</summary>
    private bool IsSelectionUnarmed()
    {
        var selected = SelectedUnits().ToList();
        return selected.Count > 0
            && selected.All(unit => unit.Get<RangedAttack>() is null || unit.Get<TowingVehicle>() is not null);
    }

    /// <summary>The units selected, the commanders left out.</summary>
    private IEnumerable<SceneObject> SelectedUnits() =>
        (game.Scene.Find<MoveManager>()?.selectedFriends ?? [])
            .Select(unit => unit.IfAlive())
            .OfType<SceneObject>()
            .Where(unit => !unit.Is(TagSet.Commanders));

    private CraneScript? Crane() =>
        game
            .Scene.FindAllTagged(Tags.Unit)
            .Select(unit => unit.Get<CraneScript>())
            .FirstOrDefault(crane => crane is not null);

    /// <summary>
    /// The enemy in reach to deal with first: a hacker, which would take the commander over; an enemy commander,
    /// whose loss ends the battle; whatever can fire; then the rest, nearest first within each. While its plan goes
    /// on, the player passes by buildings that cannot fire.
    /// </summary>
    private SceneObject? NearestEnemy(SceneObject commander) =>
        game
            .Scene.FindAllTagged(Tags.Enemy)
            .Where(enemy => Flat(enemy.Position, commander.Position) < (attackMoving ? AttackReach : Reach))
            .Where(enemy => route.Count == 0 || Threat(enemy) < Harmless)
            .Where(enemy => !outOfReach.TryGetValue(enemy, out var until) || until <= Played)
            .OrderBy(Threat)
            .ThenBy(enemy => Flat(enemy.Position, commander.Position))
            .FirstOrDefault();

    private static int Threat(SceneObject enemy) =>
        enemy.Get<Root3>() switch
        {
            { enemyHackerE: true } => 0,
            { enCommanderE: true } => 1,
            { epuletE: true } when enemy.Get<EnemyRangedAttackTW>() is null => Harmless,
            _ => 2,
        };

    /// <summary>Taps a point of the ground, if the camera sees it and no widget covers it; tells whether it could.</summary>
    private bool Tap(Vector3 point)
    {
        if (game.Scene.MainCamera is not { } camera || !camera.Sees(point))
            return false;

        var pixel = camera.WorldToScreen(point).AsVector2();
        if (game.World.Interface.WidgetAt(pixel) is not null)
            return false;

        var input = game.World.Input;
        input.FeedPointer(pixel);
        input.FeedButton(down: true);
        input.FeedButton(down: false);
        return true;
    }

    /// <summary>
    /// The commander the player drives: the first one, or once the two drive as a pair, whichever leads.
    /// </summary>
    private SceneObject? Driven() =>
        paired && game.Scene.Find<MoveManager>()?.DrivenCommander() is { } driven && driven.Exists()
            ? driven
            : game.Scene.FindTagged(Tags.FirstCommander);

    /// <summary>
    /// A pair's leader takes the fire: once it is badly hurt and the follower is far fresher, the player presses the
    /// follower's "Follow" button, so that the hurt one falls in behind and the fresh one leads.
    /// </summary>
    private bool HandsOverLead(SceneObject leader)
    {
        var second = leader.Tag == Tags.FirstCommander ? Tags.SecondCommander : Tags.FirstCommander;
        if (
            leader.Get<Root3>() is not { } hurt
            || hurt.HP >= hurt.maxHP * HandOverBelow
            || game.Scene.FindTagged(second)?.Get<Root3>() is not { } fresh
            || fresh.HP < hurt.HP * HandOverFresher
        )
            return false;

        legs.Clear();
        return Press(second == Tags.SecondCommander ? "Follow2" : "Follow1");
    }

    /// <summary>Taps the units near by that do not follow, and presses "Follow me" for them.</summary>
    private void GatherTeam(SceneObject commander, float now)
    {
        lastFollow = now;
        // A crane that is about a tow order is left to it.
        var towing = route.TryPeek(out var step) && step.Tow;
        var idle = game
            .Scene.FindAllTagged(Tags.Unit)
            .Where(unit => Flat(unit.Position, commander.Position) < Reach)
            .Where(unit => !towing || unit.Get<CraneScript>() is null)
            .Where(IsOffConvoy)
            .Where(unit => unit.Get<Root3>() is { currentState: not Root3.STATE.Following })
            .Take(SlotCount)
            .ToList();
        if (idle.Count == 0)
        {
            PickTeam(commander);
            return;
        }

        // A crane with a load in tow is called on its own and kept out of the selection, as a person keeps its load out of
        // the fight: a tap on an enemy, or on the ground beside one, sends every selected unit, and "Follow me" stops
        // those selected that follow already.
        var cranes = idle.Where(IsLoadedCrane).ToList();
        if (cranes.Count > 0 || SelectedUnits().Any(IsLoadedCrane))
            CallCranes(cranes);

        var others = idle.Except(cranes).ToList();
        // One that keeps behind its tanks looks round for those that the camera does not show, such as the ones its
        // factory built behind it, rather than leave them.
        if (keepingBehind && NearestEnemy(commander) is null && others.Any(unit => InSight(unit) is null))
        {
            (lookingRound, turningSince) = (true, null);
            return;
        }

        foreach (var unit in others)
        {
            Tap(unit.Position);
            game.Step();
        }

        if (others.Count > 0)
            Press("FollowX");
    }

    /// <summary>
    /// One that sends its team at the enemy keeps it selected: when nothing that can fire is, as after the taps of a
    /// tow order, the player taps the armed units that follow it back into the selection, and leaves its crane out.
    /// </summary>
    private void PickTeam(SceneObject commander)
    {
        if (!attackMoving || HasArmedSelection())
            return;

        var team = game
            .Scene.FindAllTagged(Tags.Unit)
            .Where(unit => Flat(unit.Position, commander.Position) < Reach)
            .Where(IsOffConvoy)
            .Where(unit => unit.Get<RangedAttack>() is { range: > 0 } && unit.Get<TowingVehicle>() is null)
            .Select(InSight)
            .OfType<Vector3>()
            .Take(SlotCount)
            .ToList();
        if (team.Count == 0)
            return;

        if (SelectedUnits().Any() && Press(DiscardButton))
            game.Step();
        foreach (var point in team)
        {
            Tap(point);
            game.Step();
        }
    }

    private static bool IsLoadedCrane(SceneObject unit) => unit.Get<CraneScript>() is { csatlakoztatvaVanE: true };

    /// <summary>
    /// Drops the selection, taps each loaded crane that shows and presses "Follow me" for them, drops them again, and
    /// taps the other units that were selected back into the selection.
    /// </summary>
    private void CallCranes(List<SceneObject> cranes)
    {
        var kept = SelectedUnits().Where(unit => !IsLoadedCrane(unit)).ToList();
        if (Press(DiscardButton))
            game.Step();

        var shown = cranes.Select(InSight).OfType<Vector3>().ToList();
        foreach (var point in shown)
        {
            Tap(point);
            game.Step();
        }

        if (shown.Count > 0 && Press("FollowX"))
            game.Step();
        if (shown.Count > 0 && Press(DiscardButton))
            game.Step();
        foreach (var point in kept.Select(InSight).OfType<Vector3>())
        {
            Tap(point);
            game.Step();
        }
    }

    /// <summary>
    /// Drives a tight circle, since the camera swings round only while the vehicle moves, and stops to tap each unit
    /// near by that does not follow once it is in sight and clear of the HUD; when none is left out of sight, or the
    /// time is up, it presses "Follow me" for all it tapped. Tells whether it is still looking.
    /// </summary>
    private bool LookAround(SceneObject commander, float now)
    {
        var command = game.Scene.Find<MoveManager>();
        var untapped = Stragglers(commander)
            .Where(unit => command is null || !MoveManager.ContainsObject(command.selectedFriends, unit))
            .ToList();
        turningSince ??= now;
        if (untapped.Count == 0 || now - turningSince >= LookingTime)
        {
            // Followers may come back selected; "Follow me" would stop them, so it is pressed only for units tapped.
            if (command is null || command.selectedFriends.Any(IsTappedStraggler))
                Press("FollowX");
            (lookingRound, lastFollow) = (false, now);
            return false;
        }

        var inSight = untapped.Select(InSight).OfType<Vector3>().ToList();
        if (inSight.Count == 0)
        {
            Hold(Key.W, Key.D);
            return true;
        }

        // A tap is a press and a release on the same thing, so the camera has to stand still for it.
        Hold();
        if (commander.Get<KirMovement>() is { movSpeed: > StandingSpeed })
            return true;
        foreach (var point in inSight)
        {
            Tap(point);
            game.Step();
        }

        return true;
    }

    /// <summary>Whether the first thing that a tap on the unit's foot would touch is scenery or a building.</summary>
    private bool IsBehindScenery(SceneObject unit)
    {
        if (game.Scene.MainCamera is not { } camera || !camera.Sees(unit.Position))
            return false;

        var pixel = camera.WorldToScreen(unit.Position).AsVector2();
        var hit = game.World.Physics.Raycast(camera.ScreenPointToRay(pixel), camera.Far, Layer.Castable & camera.Mask);
        return hit?.Tag == Tags.Obstacle;
    }

    private static bool IsTappedStraggler(SceneObject? unit) =>
        unit.Exists() && unit.Get<Root3>() is { currentState: not Root3.STATE.Following };

    /// <summary>
    /// A point of the unit that a tap would reach: on the screen, clear of the HUD and of whatever stands before it, as
    /// a corner of a vehicle shows past the one in front of it.
    /// </summary>
    private Vector3? InSight(SceneObject unit)
    {
        if (game.Scene.MainCamera is not { } camera)
            return null;

        foreach (var (up, across) in TapPoints)
        {
            var point = unit.Position + Vector3.Up * up + camera.Object.Right * across;
            if (!camera.Sees(point))
                continue;

            var pixel = camera.WorldToScreen(point).AsVector2();
            if (game.World.Interface.WidgetAt(pixel) is not null)
                continue;
            var hit = game.World.Physics.Raycast(
                camera.ScreenPointToRay(pixel),
                camera.Far,
                Layer.Castable & camera.Mask
            );
            if (IsPartOf(hit?.Object, unit))
                return point;
        }

        return null;
    }

    private static bool IsPartOf(SceneObject? part, SceneObject whole) =>
        part is not null && (part == whole || IsPartOf(part.Parent, whole));

    /// <summary>The units near by that do not follow.</summary>
    private IEnumerable<SceneObject> Stragglers(SceneObject commander) =>
        game
            .Scene.FindAllTagged(Tags.Unit)
            .Where(unit => Flat(unit.Position, commander.Position) < Reach)
            .Where(unit => unit.Get<Root3>() is { currentState: not Root3.STATE.Following })
            .Where(IsOffConvoy)
            .Take(SlotCount);

    /// <summary>Not one of a convoy's trucks and trailers, which go their own way as a group: the player leaves them to it.</summary>
    private static bool IsOffConvoy(SceneObject unit) =>
        unit.Parent?.Parent is null || (unit.Get<TruckScript>() is null && unit.Get<TrailScript>() is null);

    /// <summary>Clicks a visible button by its name, and tells whether there was one.</summary>
    private bool Press(string button)
    {
        if (game.Scene.FindAll<Widget>().FirstOrDefault(widget => widget.Object.Name == button) is not { } widget)
            return false;
        if (!widget.Object.IsActive)
            return false;

        Click(widget.ScreenRect.Centre);
        return true;
    }

    private void Click(Vector2 pixel)
    {
        var input = game.World.Input;
        input.FeedPointer(pixel);
        input.FeedButton(down: true);
        input.FeedButton(down: false);
    }

    private void Hold(params Key[] keys) => held.Hold(keys);

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(a.XZ, b.XZ);
}
