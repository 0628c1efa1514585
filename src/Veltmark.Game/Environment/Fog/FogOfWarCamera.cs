using Veltmark.Game.Weapons;

namespace Veltmark.Game.Environment.Fog;

/// <summary>
/// Draws the sight ring under every player unit into the live fog picture. Ground once uncovered stays uncovered:
/// the fog keeps what has been explored.
/// </summary>
public sealed class FogOfWarCamera : Component
{
    /// <summary>A sight ring's scale is its radius in hundredths of a metre.</summary>
    public const float RingUnitsPerMetre = 100;

    private const int DrawEvery = 6;
    private static readonly string[] Watchers = [Tags.FirstCommander, Tags.SecondCommander, Tags.Unit];

    /// <summary>The part of the map that the picture covers.</summary>
    [field: Copied]
    public Bounds area { get; private set; }

    [Setting]
    public FogMap fogTexture = null!;

    private int frame;

    /// <summary>Unless it was given an area, the picture covers the whole terrain.</summary>
    protected override void OnStart()
    {
        if (area == default && World.Ground is { } ground)
            area = new(ground.Position, ground.Position + ground.Size);
        Get<FogOfWar>()?.Area = area;
    }

    protected override void OnFrame()
    {
        if (frame++ % DrawEvery != 0)
            return;

        foreach (var tag in Watchers)
        foreach (var unit in Scene.Tagged(tag))
            Draw(unit);
        foreach (FogRevealer revealer in Scene.All<FogRevealer>())
            fogTexture.Uncover(area, revealer.Position, revealer.radius);
    }

    private void Draw(SceneObject unit)
    {
        if (unit.Get<RangedAttack>()?.fogOfLatotavKarika is { IsActive: true } ring)
            fogTexture.Uncover(area, ring.Position, ring.LocalScale.X / RingUnitsPerMetre);
    }
}

/// <summary>Uncovers a circle of the fog while it is switched on, as a lesson does to show where to go next.</summary>
public sealed class FogRevealer : Component
{
    /// <summary>In metres.</summary>
    [Setting]
    public float radius = 20;
}
