namespace Veltmark.Game.Tutorial.Maps;

/// <summary>White arrows over the ground that lead the way on a tutorial map; they pulse so the eye finds them.</summary>
public sealed class ArrowTrail : Component
{
    private const string Arrow = "icons/down";
    private const float Height = 3.5f;
    private const float Size = 2.6f;
    private const float PulsePerSecond = 3;
    private const float PulseDepth = 0.6f;

    /// <summary>Where the arrows stand, first to last.</summary>
    [Setting]
    public List<Vector3> places = [];

    private readonly List<Billboard> arrows = [];

    protected override void OnCreate()
    {
        // A copy brings its arrows along.
        if (Object.GetAllInChildren<Billboard>(includeInactive: true) is [_, ..] copied)
        {
            arrows.AddRange(copied);
            return;
        }

        foreach (var (index, place) in places.Index())
        {
            var arrow = Object.AddChild($"Arrow{index + 1}");
            arrow.Position = place + new Vector3(0, Height, 0);
            arrows.Add(
                arrow.Add(
                    new Billboard
                    {
                        Texture = Arrow,
                        Size = new(Size),
                        Color = Color.White,
                    }
                )
            );
        }
    }

    protected override void OnFrame()
    {
        // A wave runs along the trail, towards its end.
        for (var i = 0; i < arrows.Count; i++)
        {
            var wave = 0.5f + 0.5f * MathF.Sin(PulsePerSecond * Time.Now - i);
            arrows[i].Color = Color.White.WithAlpha(1 - PulseDepth * wave);
        }
    }
}
