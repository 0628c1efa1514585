using Veltmark.Game.Units.Bodies.Plans;

namespace Veltmark.Game.Units.Bodies;

/// <summary>Holds a battle's vehicle materials.</summary>
public sealed class TexturesCollectorSCR : Component
{
    [field: Copied]
    public Dictionary<Paintwork, Asset<Material>> own { get; private set; } = [];

    /// <summary>What is missing here looks the same on both sides.</summary>
    [field: Copied]
    public Dictionary<Paintwork, Asset<Material>> enemy { get; private set; } = [];

    public static TexturesCollectorSCR In(Scene scene) =>
        scene.At(ScenePaths.Materials).Require<TexturesCollectorSCR>();

    public Asset<Material> Own(Paintwork paint) => own[paint];

    public Asset<Material> Enemy(Paintwork paint) => enemy.GetValueOrDefault(paint, own[paint]);
}
