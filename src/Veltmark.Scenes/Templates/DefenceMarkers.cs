using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Templates;

/// <summary>
/// What the river base shows as a wave starts: a red light over its spawn point, a green one over the crate dropped
/// for the defenders, and an arrow before the camera that points the way.
/// </summary>
public static class DefenceMarkers
{
    public const string AlertLight = "WaveAlertLight";
    public const string SupplyLight = "WaveSupplyLight";
    public const string Arrow = "WaveArrow";

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(AlertLight, light => Lamp(light, Theme.Danger));
        catalog.AddTemplate(SupplyLight, light => Lamp(light, Theme.Confirm));
        catalog.AddTemplate(Arrow, AddArrow);
    }

    /// <summary>A glow round the point below, faint enough that the units there keep their colours.</summary>
    private static void Lamp(SceneObject lamp, Color color) =>
        lamp.Add(
            new Light
            {
                Color = color,
                Intensity = 2,
                Range = 30,
            }
        );

    /// <summary>A long red crystal along its forward axis, small enough to sit before the camera.</summary>
    private static void AddArrow(SceneObject arrow)
    {
        var head = arrow.AddChild("Head");
        head.LocalScale = new(0.12f, 0.12f, 0.45f);
        head.Add(new MeshView { Mesh = "props/crystal", Tint = Theme.Danger });
    }
}
