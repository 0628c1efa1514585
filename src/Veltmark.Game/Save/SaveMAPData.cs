using System.Globalization;

namespace Veltmark.Game.Save;

/// <summary>
/// "Save map data": a saved battle. Chosen in the save browser, it is also the pending-load marker, which holds only
/// the map, the side and the file number, and takes the place of the hand-over file until the battle has begun.
/// </summary>
public sealed class SaveMAPData
{
    public const string LoadMarker = "/saves/Loading.sva";

    /// <summary>The map's number; in the marker, its index from 0.</summary>
    public int hanyasPalyaSS;

    /// <summary>"Bio or machine": the map's side, "MUT" or "ROB".</summary>
    public string? mutVAGYrobSS;

    /// <summary>"Save file name number": the file that the battle is saved in.</summary>
    public int mentesFileNeveSzamSS;

    /// <summary>The pending saved battle's choice, if one is pending and readable.</summary>
    public static (string Index, string Side)? PendingChoice(DataFolder data) =>
        data.Exists(LoadMarker) && data.Read<SaveMAPData>(LoadMarker) is { } marker
            ? (marker.hanyasPalyaSS.ToString(CultureInfo.InvariantCulture), marker.mutVAGYrobSS ?? "")
            : null;
}
