namespace Veltmark.Game.Progression.Superweapons;

/// <summary>What the superweapon intel file holds: which maps' boxes are taken, and the points to spend.</summary>
public sealed class SpecWeapIntelMaps
{
    public const string FileName = "/saves/SpecWeapIntels.rvj";
    public const int Maps = 22;

    [Numbered("intelBoxFelvR{0:00}")]
    public bool[] intelBoxFelvR = new bool[Maps];

    [Numbered("intelBoxFelvM{0:00}")]
    public bool[] intelBoxFelvM = new bool[Maps];

    public int realIntelNum;
}
