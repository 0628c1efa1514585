namespace Veltmark.Game.Progression.Records;

/// <summary>What the records file holds: every saved result, in the order saved.</summary>
public sealed class PlayerRecords
{
    public const string FileName = "/saves/Records.rvj";

    public string[] nameeSS = [];
    public int[] pointsSS = [];

    /// <summary>"Which one": each entry's own place in the arrays.</summary>
    public int[] hanyadikSS = [];
    public string[] teamSS = [];
    public string[] timeSS = [];
    public int rekordDarabSzamSS;
}
