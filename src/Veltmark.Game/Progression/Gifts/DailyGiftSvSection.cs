namespace Veltmark.Game.Progression.Gifts;

/// <summary>What the daily gift file holds: the day of the last gift, and the gift still to be paid out.</summary>
public sealed class DailyGiftSvSection
{
    public const string FileName = "/saves/DGftSave.rvj";
    public const string DateFormat = "yyyy-MM-dd";

    public string? lastDateStr;
    public bool pickedUp;

    /// <summary>The gift waiting for the next battle, 1 to 7; 0 once it has been paid out.</summary>
    public int giftNum;
}
