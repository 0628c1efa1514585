/*
 * Builds a sandbox world with one ground and fills it with ridges, boxes or agents for a caller to
 * step. The sandbox is made before the constructor's body runs, which needs it to add the ground.
 * AddAgent lists its agents for AllArrived to check, and one seeded dice deals places, speeds and
 * headings, so the order of calls decides what each draw gives.
 */
namespace Veltmark.Dev.Benchmarks;

/// <summary>A bare terrain of 300 x 300 m around the origin, on which benchmarks and tests try out navigation.</summary>
public sealed class DrivingRange : IDisposable
{
    private const float HalfSide = 150;
    private const float Spacing = 4;

    private readonly Dice dice;

    public DrivingRange(int seed = 1)
    {
        dice = new(seed);
        Ground = Game.Scene.Add("ground", new(-HalfSide, -Ground.BaseHeight, -HalfSide)).Add<Ground>();
    }

    public Sandbox Game { get; } = new(new() { Catalog = new() });
    public NavigationSystem Navigation => Game.World.Navigation;
    public Ground Ground { get; }
    public List<Agent> Agents { get; } = [];
    public bool AllArrived => Agents.TrueForAll(static agent => agent.Position.DistanceTo(agent.Destination) < 0.3f);

    public void Dispose() => Game.Dispose();

    public Vector3 AnyPlace() => new(dice.Between(-HalfSide, HalfSide), 0, dice.Between(-HalfSide, HalfSide));

    public Agent AddAgent(Vector3 at, Vector3? destination = null)
    {
        var agent = Game.Scene.Add("agent", at).Add(new Agent { Speed = 6, Radius = 1.2f });
        if (destination is { } goal)
            agent.Destination = goal;
        Agents.Add(agent);
        return agent;
    }

    public Obstacle AddBox(Vector3 at, float width, float length) =>
        Game.Scene.Add("box", at).Add(new Obstacle { Size = new(width, 2, length) });

    /// <summary>Four winding ridges that leave a way at alternate ends.</summary>
    public void RaiseRidges() =>
        Ground.Shape(place =>
        {
            // Picks the nearest of four centre lines, at -90, -30, 30 and 90: a place at -20 gives
            // 70 / 60, which rounds to 1, the line at -30.
            var ridge = Math.Clamp(MathF.Round((place.Y + 90) / 60), 0, 3);
            var across = place.Y - (ridge * 60 - 90) - 12 * MathF.Sin(place.X / 19 + ridge);
            // Even ridges end at X = 90 and odd ones at -90. Past the end the distance lowers the
            // ridge, so 6 m beyond it at most 4 of its 10 m are left.
            var beyondEnd = MathF.Max(0, (ridge % 2 == 0 ? place.X : -place.X) - 90);
            return Ground.BaseHeight + MathF.Max(0, 10 - new Vector2(across, beyondEnd).Length());
        });

    /// <summary>Forty agents that have to pass a wall through one gap of 6 m.</summary>
    public void SendThroughGap()
    {
        // The inner edges lie 3 m either side of the middle (103 - 200 / 2), and the outer ones
        // beyond the ground's edge at 150, which leaves no way round.
        AddBox(new(-103, 0, 0), 200, 4);
        AddBox(new(103, 0, 0), 200, 4);
        SendBlock(40, from: new(0, 0, -45), to: new(0, 0, 25));
    }

    /// <summary>Two groups of twenty that change places.</summary>
    public void SendHeadOn()
    {
        SendBlock(20, from: new(0, 0, -35), to: new(0, 0, 35));
        SendBlock(20, from: new(0, 0, 35), to: new(0, 0, -35));
    }

    private void SendBlock(int count, Vector3 from, Vector3 to)
    {
        const int Files = 5;
        for (var i = 0; i < count; i++)
        {
            // Files run from -2 to 2 and ranks from 0 up, so agent 7 gets the slot (0, 0, 4). Only
            // the start is scattered; the goal is the exact slot.
            var slot = new Vector3(i % Files - Files / 2, 0, i / Files) * Spacing;
            var agent = AddAgent(from + slot + dice.InCircle().AtHeight() / 2, to + slot);
            (agent.Speed, agent.Object.Heading) = (dice.Between(4, 9), dice.Between(0, 360));
        }
    }
}
