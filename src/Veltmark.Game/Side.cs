using Veltmark.Game.Flow;

namespace Veltmark.Game;

/// <summary>The two factions.</summary>
public enum Side
{
    /// <summary>The Ferrocant corporation, FKX.</summary>
    Machine,

    /// <summary>The Verdantis movement, VDM.</summary>
    Bio,
}

public static class Sides
{
    public const string MachineCode = "ROB";
    public const string BioCode = "MUT";

    extension(Side side)
    {
        /// <summary>How files and calls spell the side.</summary>
        public string Code => side == Side.Machine ? MachineCode : BioCode;

        public Side Opponent => side == Side.Machine ? Side.Bio : Side.Machine;

        /// <summary>The side that the player leads in a battle scene, if the scene's name tells it.</summary>
        public static Side? OfScene(string name) =>
            name.Contains(MapNumber.MachinePrefix) || name.Contains(SceneAddresses.MachineProvingGround) ? Side.Machine
            : name.Contains(MapNumber.BioPrefix) || name.Contains(SceneAddresses.BioProvingGround) ? Side.Bio
            : null;

        public static Side? FromCode(string? code) =>
            code switch
            {
                MachineCode => Side.Machine,
                BioCode => Side.Bio,
                _ => null,
            };
    }
}
