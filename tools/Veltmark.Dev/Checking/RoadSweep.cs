using System.Globalization;
using Veltmark.Game;
using Veltmark.Game.Missions;
using Veltmark.Game.Movement;
using Veltmark.Game.Text;
using Veltmark.Game.Tutorial.Maps;
using Veltmark.Game.Units;
using Veltmark.Scenes.Maps;
using Veltmark.Scenes.Maps.Reading;

namespace Veltmark.Dev.Checking;

/// <summary>
/// Drives the first commander along every road of a map with the keys, as a stranger drives it: W held and steering
/// for a point a little ahead on the road, from each road's start to its end and back. The enemies, civilians and wild
/// animals are taken off and the zones switched off, so that only the ground, the scenery, the buildings and the
/// player's own units stand in its way. Each place where it stops, or is turned off the road, for a few seconds is a
/// line naming what it stands against; the sweep then sets it down a little farther on and drives on.
/// </summary>
public sealed class RoadSweep
{
    private const float Look = 0.1f;

    /// <summary>How long a commander may make no headway, or stay off the road, before the place is named.</summary>
    private const float Patience = 5;

    /// <summary>How far along the road it must get to count as moving on.</summary>
    private const float Headway = 2;

    /// <summary>How far from the road's middle line counts as off it.</summary>
    private const float OffRoad = 7;

    /// <summary>How far ahead on the road it steers for, as a driver looks down the road.</summary>
    private const float LookAhead = 8;

    /// <summary>How far inside the area a road is driven; the last metres to the edge are the edge's.</summary>
    private const float Rim = 6;

    /// <summary>How near its end a leg is driven.</summary>
    private const float Arrived = 4;

    /// <summary>How far past a place it was held up the commander is set down to drive on.</summary>
    private const float Skip = 14;

    /// <summary>How far in front of the commander's middle it looks for what it stands against, and how wide.</summary>
    private const float Front = 3;
    private const float Touch = 2.5f;

    /// <summary>The slowest speed, away from fuel, that a leg's time allows for, and time to spare on top.</summary>
    private const float Crawl = 0.4f;
    private const float Spare = 30;

    private const float Aligned = 12;
    private const float TooFarOff = 70;
    private const float Unbreakable = 100_000;

    private static readonly string[] Harmful = [Tags.Enemy, Tags.Civilian, Tags.Wolf];

    private readonly Sandbox game;
    private readonly string address;
    private readonly SceneObject commander;
    private readonly Scene scene;
    private readonly HeldKeys held;
    private readonly List<string> found = [];

    /// <summary>Whether the keys have moved the commander on at all, which a lesson may not let them do yet.</summary>
    private bool drove;

    private RoadSweep(Sandbox game, string address, SceneObject commander)
    {
        (this.game, this.address, this.commander, scene, held) = (game, address, commander, game.Scene, new(game));
    }

    /// <summary>Every place on the map's roads that the commander could not drive past, one line each.</summary>
    public static IReadOnlyList<string> Problems(string address)
    {
        var (area, roads) = MapCatalog.Roads(address);
        if (roads.Count == 0)
            return [];

        try
        {
            using var game = MapCheck.Started(address);
            if (game.Scene.FindTagged(Tags.FirstCommander) is not { } commander)
                return [$"{address}: no first commander to drive"];

            var sweep = new RoadSweep(game, address, commander);
            foreach (var leg in roads.SelectMany(road => Inside(road, area)))
            {
                sweep.Drive(leg);
                sweep.Drive([.. leg.Reverse()]);
            }
            return sweep.found;
        }
        catch (Exception failure) when (failure is DevFailure or MapException)
        {
            return [$"{address}: {failure.Message}"];
        }
    }

    /// <summary>The stretches of a road inside the area, short of its rim, a metre apart.</summary>
    private static IEnumerable<Vector2[]> Inside(Vector2[] road, Bounds area)
    {
        var inner = new Bounds(area.Min + new Vector3(Rim, 0, Rim), area.Max - new Vector3(Rim, 0, Rim));
        var stretch = new List<Vector2>();
        foreach (var place in MapCheck.Along(road))
        {
            if (inner.Contains(place.AtHeight(inner.Centre.Y)))
            {
                stretch.Add(place);
                continue;
            }

            if (stretch.Count > 2 * Skip)
                yield return [.. stretch];
            stretch.Clear();
        }

        if (stretch.Count > 2 * Skip)
            yield return [.. stretch];
    }

    /// <summary>
    /// Drives one way along a leg whose places lie a metre apart, so that a place's index is its distance along it.
    /// </summary>
    private void Drive(Vector2[] leg)
    {
        var last = leg.Length - 1;
        SetDown(leg, 0);
        var (along, best, gained, offSince) = (0, 0, Now, (float?)null);
        var deadline = game.World.Time.RealNow + last / Crawl + Spare;
        while (along < last - Arrived && game.World.Time.RealNow < deadline)
        {
            game.Run(Look);
            Calm();
            if (game.Scene != scene)
                throw new DevFailure($"the map left for {game.Scene.Name} while its roads were driven");

            float off;
            (along, off) = Nearest(leg, commander.Position.XZ, along);
            if (along >= best + Headway)
                (best, gained, drove) = (along, Now, true);
            offSince = off > OffRoad ? offSince ?? Now : null;

            var stopped = Now - gained > Patience;
            if (stopped && !drove)
                throw new DevFailure(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"the commander does not drive by the keys at ({commander.Position.X:0}, {commander.Position.Z:0})"
                    )
                );
            if (stopped || Now - offSince > Patience)
            {
                Name(stopped ? "stops" : "is turned off the road", leg);
                along = Math.Min(last, Math.Max(along, best) + (int)Skip);
                SetDown(leg, along);
                (best, gained, offSince) = (along, Now, null);
                continue;
            }

            Steer(leg[Math.Min(last, along + (int)LookAhead)]);
        }

        Hold();
        if (along < last - Arrived)
            Name("does not reach the end of the road", leg);
    }

    private float Now => game.World.Time.Now;

    /// <summary>The point just in front of the commander, where what stops it stands.</summary>
    private Vector3 Ahead => commander.Position + commander.Forward.XZ.Normalized.AtHeight() * Front;

    /// <summary>The place of the leg nearest a point, looked for a little behind and ahead of the last one.</summary>
    private static (int Along, float Off) Nearest(Vector2[] leg, Vector2 at, int from)
    {
        var (nearest, distance) = (from, float.MaxValue);
        for (var i = Math.Max(0, from - 10); i < Math.Min(leg.Length, from + 30); i++)
        {
            var gap = Vector2.Distance(leg[i], at);
            if (gap < distance)
                (nearest, distance) = (i, gap);
        }

        return (nearest, distance);
    }

    /// <summary>Sets the commander down at a place on the leg, at rest and facing down the road.</summary>
    private void SetDown(Vector2[] leg, int along)
    {
        Hold();
        var (at, on) = (leg[along], leg[Math.Min(leg.Length - 1, along + 1)]);
        if (along == leg.Length - 1)
            (at, on) = (leg[along - 1], leg[along]);
        var ground = scene.FindTagged(Tags.Terrain)?.Get<Ground>();
        var height = ground?.SurfaceAt(at.AtHeight()).Y ?? commander.Position.Y;
        commander.Position = at.AtHeight(height + 0.5f);
        commander.Heading = MathF.Atan2(on.X - at.X, on.Y - at.Y) * 180 / MathF.PI;
        if (commander.Get<Body>() is { } body)
            body.Velocity = Vector3.Zero;
        game.Run(Look);
    }

    private void Steer(Vector2 target)
    {
        var from = commander.Position.XZ;
        var wanted = MathF.Atan2(target.X - from.X, target.Y - from.Y) * 180 / MathF.PI;
        var off = (wanted - commander.Heading + 540) % 360 - 180;
        var keys = new List<Key>();
        if (MathF.Abs(off) > Aligned)
            keys.Add(off > 0 ? Key.D : Key.A);
        if (MathF.Abs(off) < TooFarOff)
            keys.Add(Key.W);
        Hold([.. keys]);
    }

    private void Hold(params Key[] keys) => held.Hold(keys);

    /// <summary>
    /// Keeps only the map's own making in the commander's way: takes off whatever drives or walks of the enemy, the
    /// civilians and the wild, switches off the zones and the finish (a lesson's end box too), keeps the commander whole,
    /// lets the keys drive it where a lesson holds them back, and closes the panels that would pause the battle.
    /// </summary>
    private void Calm()
    {
        foreach (var other in Harmful.SelectMany(scene.FindAllTagged).Where(other => other.Get<Agent>() is not null))
            other.Active = false;
        foreach (var zone in scene.FindAll<MissionZone>().Where(zone => zone.Enabled))
            zone.Enabled = false;
        if (scene.Find(killSliderScript.MissionCompleteBox) is { Active: true } finish)
            finish.Active = false;
        // A lesson map's end box opens the next lesson; the sweep stays on this one.
        foreach (var end in scene.FindAll<Tutorial_MissionComplSCR>())
            end.Object.Active = false;
        foreach (var hints in scene.FindAll<HintCanvasSCR>())
            hints.Destroythis();
        commander.Get<Root3>()?.SetHitPoints(Unbreakable);
        // A lesson hides the drive's stick, or the panel that holds it, until it teaches it: shown, it takes the keys.
        if (commander.Get<kirMovement2>()?.joystick is Joystick { IsRunning: false } stick)
        {
            for (SceneObject? up = stick.Object; up is not null; up = up.Parent)
                up.Active = true;
        }
        MapCheck.ReadOn(game);
        // A lesson's task panel stops the clock until it is read; the roads are driven on.
        if (game.World.Time.Scale == 0)
            game.World.Time.Scale = 1;
    }

    /// <summary>Names the place and what the commander stands against there: the nearest solid thing before it, or the ground.</summary>
    private void Name(string what, Vector2[] leg)
    {
        var (at, ahead) = (commander.Position, Ahead);
        var against = Obstacle(ahead) ?? Slope(at, ahead);
        found.Add(
            string.Create(
                CultureInfo.InvariantCulture,
                $"{address}: the commander {what} at ({at.X:0}, {at.Z:0}) on the road from ({leg[0].X:0}, {leg[0].Y:0}) to ({leg[^1].X:0}, {leg[^1].Y:0}), against {against}"
            )
        );
    }

    private string? Obstacle(Vector3 ahead)
    {
        using var touching = game.World.Physics.OverlapSphere(
            ahead,
            Touch,
            Layer.Castable & ~Layer.TerrainLayer & ~Layer.Water
        );
        return
            touching
                .Where(collider => !collider.IsTrigger && !IsCommanders(collider.Owner))
                .Select(collider => collider.Owner)
                .MinBy(owner => Vector3.Distance(owner.Position, ahead))
                is { } thing
            ? Described(thing)
            : null;
    }

    private bool IsCommanders(SceneObject part)
    {
        for (SceneObject? up = part; up is not null; up = up.Parent)
        {
            if (up == commander)
                return true;
        }

        return false;
    }

    private static string Described(SceneObject thing) =>
        thing.Get<Root3>()?.milyenJarmu is { Length: > 0 } kind ? $"{kind} \"{thing.Path}\"" : $"\"{thing.Path}\"";

    private string Slope(Vector3 at, Vector3 ahead)
    {
        if (scene.FindTagged(Tags.Terrain)?.Get<Ground>() is not { } ground)
            return "nothing found";

        var steepest = new[] { at, (at + ahead) / 2, ahead }.Max(point => ground.SlopeAt(point));
        if (game.World.Navigation.NearestWalkable(ahead, 1) is null)
            return string.Create(CultureInfo.InvariantCulture, $"ground of {steepest:0}° that is not walkable");
        return string.Create(CultureInfo.InvariantCulture, $"ground of {steepest:0}°");
    }
}
