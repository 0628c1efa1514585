using System.Globalization;
using Veltmark.Game;
using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Dev.Checking;

/// <summary>
/// Watches every unit that drives itself, of either side, for the hold-ups a player would call a bug: a unit that has
/// had somewhere to go for <see cref="Patience"/> seconds and has got less than <see cref="Headway"/> metres nearer to
/// it while it neither fired nor was hit. It writes a line for each such hold-up once it ends, or when the battle does.
/// It only reads the battle and listens to what the rules raise, so the battle plays the same with it or without it.
/// </summary>
public sealed class StuckWatch(TextWriter report, string map)
{
    private const float Patience = 20;
    private const float Headway = 3;
    private const float LookEvery = 1;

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

        /// <summary>Since when it has made no headway, once that has gone on too long.</summary>
        public float? StuckSince;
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
            if (!agent.IsRunning || agent.IsStopped || !agent.HasPath || agent.Object.Tag is not (Tags.Unit or Tags.Enemy or Tags.Civilian or Tags.Vip or Tags.Wolf))
                continue;

            seen.Add(agent);
            Judge(agent, now);
        }

        foreach (var (agent, gone) in watched.Where(pair => !seen.Contains(pair.Key)).ToList())
            Close(agent, gone, now, "its goal was reached or dropped");
        fighting.Clear();
    }

    /// <summary>Reports the hold-ups still going on when the battle ends.</summary>
    public void Finish(float now)
    {
        foreach (var (agent, open) in watched.ToList())
            Close(agent, open, now, "still held up when the battle ended");
    }

    private void Judge(Agent agent, float now)
    {
        var goal = agent.Destination;
        var remaining = agent.RemainingDistance;
        if (!watched.TryGetValue(agent, out var unit) || fighting.Contains(agent.Object))
        {
            if (unit is not null)
                Close(agent, unit, now, "it came under fire or opened fire");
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
            unit.StuckSince = unit.Since;
    }

    /// <summary>
    /// How much nearer it has come: along its route while its goal stands, else in a straight line to where the goal is
    /// now, as a follower's goal moves with its commander.
    /// </summary>
    private static float Gained(Watched unit, Vector3 at, Vector3 goal, float remaining)
    {
        var straight = Flat(unit.From, goal) - Flat(at, goal);
        return Flat(unit.Goal, goal) <= SameGoal ? MathF.Max(straight, unit.Remaining - remaining) : straight;
    }

    private void Close(Agent agent, Watched unit, float now, string why)
    {
        watched.Remove(agent);
        if (unit.StuckSince is not { } since)
            return;

        Count++;
        var body = agent.Object;
        var kind = body.Get<Root3>()?.milyenJarmu is { Length: > 0 } named ? named : body.Name;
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
                $"{map}: stuck from {since:0} s for {now - since:0} s: {side} {kind} \"{body.Path}\" at ({at.X:0}, {at.Z:0}) from ({unit.From.X:0}, {unit.From.Z:0}), going to ({agent.Destination.X:0}, {agent.Destination.Z:0}), {Flat(at, agent.Destination):0} m off; ended as {why}"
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
        scene.Events.On<Struck>(
            owner,
            blow =>
            {
                Fought(blow.Attacker.Object);
                Fought(blow.Target.Object);
            }
        );
    }

    /// <summary>Marks the unit that a part belongs to, as a turret's gun belongs to its tank.</summary>
    private void Fought(SceneObject? part)
    {
        for (; part is not null; part = part.Parent)
            fighting.Add(part);
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(a.XZ, b.XZ);
}
