using Veltmark.Game;
using Veltmark.Game.Flow;

namespace Veltmark.Scenes.Battle;

/// <summary>The proving ground with three objectives, to watch the drone transmission that opens a mission.</summary>
public static class FlyOverShowcase
{
    public const string Address = "debug/flyover";
    private const string Ground = SceneAddresses.MachineProvingGround;

    public static void Build(Scene scene)
    {
        scene.World.Catalog.SceneAt(Ground)(scene);
        PresentationHud.AddFlyOver(
            scene,
            Side.Machine,
            [
                ("The bridge over the river", new(72, 0, 0)),
                ("The fuel depot", new(42, 0, -36)),
                ("The ruined quarter", new(-58, 0, 28)),
            ]
        );
    }
}
