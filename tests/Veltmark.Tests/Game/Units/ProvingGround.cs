using Veltmark.Dev;
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Units;

namespace Veltmark.Tests.Game.Units;

/// <summary>Puts units on a proving ground, well away from the commanders.</summary>
public static class ProvingGround
{
    public static string AddressOf(Side side) => side == Side.Machine ? "v4" : "v5";

    extension(Sandbox game)
    {
        public Root3 Commander => game.Scene.FindTagged(Tags.FirstCommander)!.Require<Root3>();
        public BattleAccount Account => game.Scene.Require<BattleAccount>();

        /// <summary>A unit that has started, some metres east of the others.</summary>
        public Root3 Field(string template, float east = 0)
        {
            var at = game.Commander.Position + new Vector3(east, 0, 12);
            var unit = game.Scene.Spawn(template, at).GetInChildren<Root3>()!;
            game.Step();
            return unit;
        }
    }
}
