namespace Veltmark.Game.Environment.Lights;

/// <summary>
/// Draws up to <see cref="MostCircles"/> rings on the ground from named values: "_CircleCount", and for circle i
/// "_Centers[i]", "_Radii[i]" and "_Borders[i]". Its children are the rings.
/// </summary>
public sealed class CircleMaterial : Component
{
    public const int MostCircles = 16;

    public Color color = new(0.36f, 0.85f, 0.42f, 0.8f);

    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Vector4> vectors = [];
    private int count;

    public void SetInt(string name, int value)
    {
        if (name == "_CircleCount")
            count = Math.Clamp(value, 0, MostCircles);
    }

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    protected override void OnLateFrame()
    {
        for (var i = 0; i < MostCircles; i++)
        {
            var ring = Ring(i);
            ring.Object.Active = i < count;
            if (i >= count)
                continue;

            ring.Object.Position = vectors.GetValueOrDefault($"_Centers[{i}]").AsVector3();
            ring.Radius = floats.GetValueOrDefault($"_Radii[{i}]");
            ring.Thickness = floats.GetValueOrDefault($"_Borders[{i}]");
        }
    }

    private GroundMark Ring(int index)
    {
        var name = $"Circle{index}";
        if (Object.Find(name)?.Get<GroundMark>() is { } found)
            return found;

        var holder = Object.AddChild(name, active: false);
        return holder.Add(new GroundMark { Shape = MarkShape.Ring, Color = color });
    }
}
