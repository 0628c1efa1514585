using System.Globalization;

namespace Veltmark.Game.Progression.Gifts;

/// <summary>The start menu's gift box: offered once a day, and drawn when it is opened.</summary>
public sealed class DailyGiftSCR : Component
{
    private const int FirstDraw = 8;
    private const int LastDraw = 12;

    [Copied]
    private DateTime lastDate;

    [Copied]
    private string lastDateStr = "";

    [Copied]
    private bool pickedUp;

    [Setting]
    public Button pickUpBTN = null!;

    [Setting]
    public SceneObject giftPanelGO = null!;

    [Setting]
    public Label giftDisplay = null!;

    [Setting]
    public Label? messageDisplay;

    /// <summary>Offers the box unless the last gift was taken today.</summary>
    public void LoadPickupGift()
    {
        if (World.Data.Read<DailyGiftSvSection>(DailyGiftSvSection.FileName) is { } saved)
        {
            (lastDateStr, pickedUp) = (saved.lastDateStr ?? "", saved.pickedUp);
            World.Log.Info($"Van mentés fájl. Adatok: lastDate: {lastDateStr} , pickedUp: {pickedUp}");
            if (lastDateStr == Today)
            {
                World.Log.Info("Utolsó mentés a mai");
                return;
            }

            World.Log.Info("Utolsó mentés nem a mai");
        }

        DobozNyithato();
    }

    public const string NotSaved = "The crate could not be opened";

    /// <summary>Draws the gift and keeps it for the next battle; a gift that could not be kept is not shown as won.</summary>
    public void GiftPickedUp()
    {
        var drawn = World.Random.Roll(FirstDraw, LastDraw);
        pickUpBTN.Interactable = false;
        if (!SaveGiftPickedUp(GiftSwitchText(drawn)))
            giftDisplay.Text = NotSaved;
    }

    /// <summary>Shows what was drawn, and gives the gift's number.</summary>
    public int GiftSwitchText(int giftN)
    {
        World.Log.Info("GiftNum: " + giftN);
        var gift = Gift.All[giftN - FirstDraw + 1];
        giftDisplay.Text = gift.Shown ?? "";
        World.Log.Info("GiftNum: " + gift.Number);
        return gift.Number;
    }

    public bool SaveGiftPickedUp(int ezAgiftNum)
    {
        (lastDate, lastDateStr, pickedUp) = (World.Now, Today, true);
        return World.Data.Write(
            DailyGiftSvSection.FileName,
            new DailyGiftSvSection
            {
                lastDateStr = lastDateStr,
                pickedUp = true,
                giftNum = ezAgiftNum,
            }
        );
    }

    public void DobozNyithato() => giftPanelGO.Active = true;

    public void UpdateDailyMessage() =>
        messageDisplay?.Text = DailyMessages.Of(World.Random.Roll(DailyMessages.First, DailyMessages.Last));

    protected override void OnStart() => LoadPickupGift();

    private string Today => World.Now.ToString(DailyGiftSvSection.DateFormat, CultureInfo.InvariantCulture);
}
