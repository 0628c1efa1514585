using Veltmark.Game.Command;
using Veltmark.Game.Graphics;

namespace Veltmark.Scenes.Battle;

/// <summary>Gives a battle its crater manager, with a few craters to choose from.</summary>
public static class CraterRig
{
    public const string Path = "/CraterManager";

    /// <summary>As wide as a burnt-out vehicle and the earth it threw up.</summary>
    private const float Radius = 2.8f;

    private static readonly string[] Pictures = ["ground/crater-1", "ground/crater-2", "ground/crater-3"];

    public static void AddTo(BattleRig rig)
    {
        var manager = rig.Fixed(Path).Add<CraterManagerSCR>();
        foreach (var (i, picture) in Pictures.Index())
        {
            var crater = rig.Scene.AddTemplate($"Crater{i + 1}");
            crater.Layer = Layer.IgnoreRaycast;
            crater.Add(
                new GroundMark
                {
                    Shape = MarkShape.Picture,
                    Texture = picture,
                    Radius = Radius,
                }
            );
            manager.craterTemplates.Add(crater);
        }

        rig.Scene.Wire(() => rig.Scene.Require<MoveManager>().craterManagerScript = manager);
    }
}
