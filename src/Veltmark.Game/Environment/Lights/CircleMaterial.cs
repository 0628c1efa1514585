/*
 * Keeps named values the way a shader material would and turns them into ground marks. The setters
 * only store; OnLateFrame reads the store and updates the rings that OnCreate made, so a value has
 * no visible effect until then. Names must match those built by Names, which EntryOf hands out
 * without building a new string.
 */
namespace Veltmark.Game.Environment.Lights;

/// <summary>
/// Draws up to <see cref="MostCircles"/> rings on the ground from named values: "_CircleCount", and for circle i
/// "_Centers[i]", "_Radii[i]" and "_Borders[i]". Its children are the rings.
/// </summary>
public sealed class CircleMaterial : Component
{
    public const int MostCircles = 16;

    /// <summary>
    /// Read only while OnCreate builds the rings.
    /// </summary>
    [field: Copied]
    public Color color { get; private set; } = new(0.36f, 0.85f, 0.42f, 0.8f);

    /// <summary>
    /// Built once, because OnLateFrame looks up three names per shown ring every frame.
    /// </summary>
    private static readonly string[] Centres = Names("_Centers");
    private static readonly string[] Radii = Names("_Radii");
    private static readonly string[] Borders = Names("_Borders");

    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Vector4> vectors = [];
    private readonly GroundMark[] rings = new GroundMark[MostCircles];
    private int count;

    public void SetInt(string name, int value)
    {
        // Other names are ignored. The clamp keeps the count within the ring array: 20 becomes 16
        // and -1 becomes 0.
        if (name == "_CircleCount")
            count = Math.Clamp(value, 0, MostCircles);
    }

    public void SetFloat(string name, float value) => floats[name] = value;

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    /// <summary>The name of circle i's entry, such as "_Radii[3]".</summary>
    public static string EntryOf(string array, int circle) =>
        array switch
        {
            "_Centers" when circle < MostCircles => Centres[circle],
            "_Radii" when circle < MostCircles => Radii[circle],
            "_Borders" when circle < MostCircles => Borders[circle],
            _ => $"{array}[{circle}]",
        };

    protected override void OnCreate()
    {
        for (var i = 0; i < MostCircles; i++)
            rings[i] = Object
                .AddChild($"Circle{i}", active: false)
                .Add(new GroundMark { Shape = MarkShape.Ring, Color = color });
    }

    protected override void OnLateFrame()
    {
        for (var i = 0; i < MostCircles; i++)
        {
            var ring = rings[i];
            // Set before the skip below, so that lowering the count hides the rings beyond it;
            // their stored values stay for when the count rises again.
            ring.Object.Active = i < count;
            if (i >= count)
                continue;

            // An entry that was never set reads as zero, which puts the ring at the origin with no
            // radius.
            ring.Object.Position = vectors.GetValueOrDefault(Centres[i]).AsVector3();
            ring.Radius = floats.GetValueOrDefault(Radii[i]);
            ring.Thickness = floats.GetValueOrDefault(Borders[i]);
        }
    }

    private static string[] Names(string array) => [.. Enumerable.Range(0, MostCircles).Select(i => $"{array}[{i}]")];
}
