namespace Veltmark.Game.Progression.Intel;

/// <summary>What the intel file holds: entry n is 1 once intel item n has been found.</summary>
public sealed class IntelInfoSave
{
    public const string FileName = "/saves/IntelDatasStr.rvj";

    /// <summary>Items 1 to 44 are the machine side's, 45 to 82 the bio side's.</summary>
    public const int Items = 82;
    public const int LastMachineItem = 44;

    public int[] intels = new int[Items + 1];
}
