using Veltmark.Game;
using Veltmark.Game.Environment;
using Veltmark.Game.Environment.Lights;

namespace Veltmark.Scenes.Workbench;

/// <summary>Hands a set of circles, each a centre, a radius and a border, to the material that draws them.</summary>
public sealed class CircleDrawer : Component
{
    public CircleMaterial? material;
    public Vector3[] centers = [];
    public float[] radii = [];
    public float[] borders = [];

    protected override void OnStart()
    {
        if (centers.Length != radii.Length || centers.Length != borders.Length)
        {
            World.Log.Error("Centers, radii, and borders arrays must have the same length.");
            return;
        }

        material?.SetInt("_CircleCount", centers.Length);
        for (var i = 0; i < centers.Length; i++)
        {
            material?.SetVector(CircleMaterial.EntryOf("_Centers", i), new(centers[i], 1));
            material?.SetFloat(CircleMaterial.EntryOf("_Radii", i), radii[i]);
            material?.SetFloat(CircleMaterial.EntryOf("_Borders", i), borders[i]);
        }
    }

    // Moved centres reach the material; the rest was sent once.
    protected override void OnFrame()
    {
        for (var i = 0; i < centers.Length; i++)
            material?.SetVector(CircleMaterial.EntryOf("_Centers", i), new(centers[i], 1));
    }
}

/// <summary>A marker ("pár jármű árnyék beállító": paired vehicle shadow setter) that scenes may carry; it does nothing.</summary>
public sealed class ParJarmuArnyekBeallitoSCR : Component;
