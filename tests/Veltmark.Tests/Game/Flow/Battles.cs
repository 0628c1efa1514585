using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Text;

namespace Veltmark.Tests.Game.Flow;

/// <summary>A battle as the player has it once the opening hint and the fly-over are out of the way.</summary>
internal static class Battles
{
    public static Sandbox Open(string address, SandboxOptions? options = null)
    {
        var battle = new Sandbox(options);
        Begin(battle, address);
        return battle;
    }

    public static void Begin(Sandbox battle, string address)
    {
        battle.World.Enter(address);
        battle.Step();
        battle.Scene.Require<HintCanvasSCR>().Destroythis();
        battle.Scene.Optional<DroneCamSCR>()?.CancelAll();
    }
}
