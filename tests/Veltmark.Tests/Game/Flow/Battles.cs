using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Save;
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

    /// <summary>Saves the battle as file 1 and marks it to be loaded at the next start of its map.</summary>
    public static void SaveForLoad(Sandbox battle, string name)
    {
        Assert.Equal(SaveGameScript.SuccessText, battle.Scene.Require<SaveGameScript>().SaveMAP(name));
        var saved = battle.World.Data.Read<SaveMAPData>(SaveMAPData.FileOf(1))!;
        var marker = new SaveMAPData
        {
            hanyasPalyaSS = saved.hanyasPalyaSS - 1,
            mutVAGYrobSS = saved.mutVAGYrobSS,
            mentesFileNeveSzamSS = 1,
        };
        battle.World.Data.Write(SaveMAPData.LoadMarker, marker);
    }

    /// <summary>Saves the battle, then starts its map again, which loads the save.</summary>
    public static void SaveAndReload(Sandbox battle, string address, string name)
    {
        SaveForLoad(battle, name);
        battle.Restart();
        Begin(battle, address);
    }
}
