using System.Globalization;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Dev.Checking;

/// <summary>
/// Watches every unit that drives itself, of either side, for the hold-ups a player would call a bug: a unit that has
/// had somewhere to go for <see cref="Patience"/> seconds and has got less than <see cref="Headway"/> metres nearer to
/// it while it neither fired nor was hit. It writes a line for each such hold-up once it ends, or when the battle does,
/// and one each time the test player's own commander is held up as it steers. A unit that stands as near as it can
/// get to a place that others took first is waiting its turn, not held up. It only reads the battle and listens to
/// what the rules raise, so the battle plays the same with it or without it.
/// </summary>
public sealed class StuckWatch(TextWriter report, string map)
{
    private const float Patience = 20;
    private const float Headway = 3;
    private const float LookEvery = 1;

    /// <summary>Slower than this a unit stands.</summary>
    private const float StandingSpeed = 0.01f;

    /// <summary>How far a goal may move before progress is measured in a straight line rather than along the route.</summary>
    private const float SameGoal = 3;

    private readonly Dictionary<Agent, Watched> watched = [];
    private readonly HashSet<SceneObject> fighting = [];
    private Scene? listening;
    private float lastLook = float.NegativeInfinity;

    /// <summary>How many hold-ups it has reported.</summary>
    public int Count { get; private set; }

    private sealed class Watched(float since, Vector3 from, Vector3 goal, float remaining)
    {
        public float Since = since;
        public Vector3 From = from;
        public Vector3 Goal = goal;
        public float Remaining = remaining;

        /// <summary>Where it was at the last look, and how much nearer each look since has found it to its goal of then.</summary>
        public Vector3 Last = from;
        public float LastRemaining = remaining;
        public float Nearer;

        /// <summary>Since when it has made no headway, once that has gone on too long, and where it was going then.</summary>
        public float? StuckSince;
        public Vector3 StuckGoal;
    }

    /// <summary>Looks at the units, once a second of the player's clock.</summary>
    public void Look(Scene scene, float now)
    {
        Listen(scene);
        if (now - lastLook < LookEvery)
            return;

        lastLook = now;
        var seen = new HashSet<Agent>();
        foreach (Agent agent in scene.All<Agent>())
        {
            if (
                !agent.IsRunning
                || agent.IsStopped
                || !agent.HasPath
                || agent.Object.Tag is not (Tags.Unit or Tags.Enemy or Tags.Civilian or Tags.Vip or Tags.Wolf)
            )
                continue;

            seen.Add(agent);
            Judge(agent, now, IsWaitingItsTurn(agent));
        }

        foreach (var (agent, gone) in watched.Where(pair => !seen.Contains(pair.Key)).ToList())
            Close(agent, gone, now, "its goal was reached or dropped");
        fighting.Clear();
    }

    /// <summary>
    /// The test player's commander, which it drives with the keys and no agent steers, has made no headway for a while
    /// though it steered all along; the player backs off and plans its way again.
    /// </summary>
    public void CommanderHeldUp(float now, Vector3 at, Vector3 heading)
    {
        Count++;
        report.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{map}: the commander was held up at {now:0} s at ({at.X:0}, {at.Z:0}), steering for ({heading.X:0}, {heading.Z:0})"
            )
        );
    }

    /// <summary>Reports the hold-ups still going on when the battle ends.</summary>
    public void Finish(float now)
    {
        foreach (var (agent, open) in watched.ToList())
            Close(agent, open, now, "still held up when the battle ended");
    }

    private void Judge(Agent agent, float now, bool waiting)
    {
        var goal = agent.Destination;
        var remaining = agent.RemainingDistance;
        if (!watched.TryGetValue(agent, out var unit) || fighting.Contains(agent.Object) || waiting)
        {
            if (unit is not null)
                Close(
                    agent,
                    unit,
                    now,
                    waiting ? "it stood waiting its turn at a place taken" : "it came under fire or opened fire"
                );
            watched[agent] = new(now, agent.Position, goal, remaining);
            return;
        }

        if (Gained(unit, agent.Position, goal, remaining) >= Headway)
        {
            Close(agent, unit, now, "it got going again");
            watched[agent] = new(now, agent.Position, goal, remaining);
            return;
        }

        if (unit.StuckSince is null && now - unit.Since >= Patience)
            (unit.StuckSince, unit.StuckGoal) = (unit.Since, goal);
    }

    /// <summary>
    /// Whether it stands with its speed and its way, as one does that has come as near as it can to a place that others
    /// took first: those sent to one place wait round whoever got there first, which is where they are meant to end up.
    /// One whose speed is taken from it is held up.
    /// </summary>
    private static bool IsWaitingItsTurn(Agent agent) => agent.Speed > 0 && agent.Velocity.Length() < StandingSpeed;

    /// <summary>
    /// How much nearer it has come: along its route while its goal stands, else by what each second brought it nearer to
    /// where its goal was then, as a follower's goal moves with its commander and a chaser's with its quarry.
    /// </summary>
    private static float Gained(Watched unit, Vector3 at, Vector3 goal, float remaining)
    {
        unit.Nearer += MathF.Max(Flat(unit.Last, goal) - Flat(at, goal), unit.LastRemaining - remaining);
        (unit.Last, unit.LastRemaining) = (at, remaining);
        return Flat(unit.Goal, goal) <= SameGoal
            ? MathF.Max(Flat(unit.From, goal) - Flat(at, goal), unit.Remaining - remaining)
            : unit.Nearer;
    }

    private void Close(Agent agent, Watched unit, float now, string why)
    {
        watched.Remove(agent);
        if (unit.StuckSince is not { } since)
            return;

        Count++;
        var body = agent.Object;
        var root = body.Get<Root3>();
        var kind = root?.milyenJarmu is { Length: > 0 } named ? $"{named} ({root.currentState})" : body.Name;
        var side = body.Tag switch
        {
            Tags.Unit => "player's",
            Tags.Enemy => "enemy's",
            Tags.Wolf => "wild",
            _ => "civilian",
        };
        var at = agent.Position;
        report.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{map}: stuck from {since:0} s for {now - since:0} s: {side} {kind} \"{body.Path}\" at ({at.X:0}, {at.Z:0}) from ({unit.From.X:0}, {unit.From.Z:0}), going to ({unit.StuckGoal.X:0}, {unit.StuckGoal.Z:0}), {Flat(at, unit.StuckGoal):0} m off; ended as {why}"
            )
        );
    }

    /// <summary>
    /// Hears the shots and hits of a new scene. The listener is the scene's command, which lasts as long as the battle;
    /// a scene without one is judged by its units' movement alone.
    /// </summary>
    private void Listen(Scene scene)
    {
        if (listening == scene || scene.Find<MoveManager>() is not { } owner)
            return;

        listening = scene;
        watched.Clear();
        scene.Events.On<ShotFired>(owner, shot => Fought(shot.Shooter.Object));
        scene.Events.On<UnitHit>(owner, hit => Fought(hit.Unit.Object));
        scene.Events.On<Struck>(owner, blow =>
        {
            Fought(blow.Attacker.Object);
            Fought(blow.Target.Object);
        });
    }

    /// <summary>Marks the unit that a part belongs to, as a turret's gun belongs to its tank.</summary>
    private void Fought(SceneObject? part)
    {
        for (; part is not null; part = part.Parent)
            fighting.Add(part);
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(a.XZ, b.XZ);
}
