using Veltmark.Game.Progression.Gifts;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The start menu's daily supply crate: shown once a day, opened for a gift paid out in the next battle.</summary>
public static class GiftPanel
{
    public static DailyGiftSCR AddTo(Canvas canvas)
    {
        // Under the welcome, clear of the menu on the left and of the next mission's card below.
        var card = canvas
            .Panel("DailyGift")
            .AsColumn(Theme.Gap, 2 * Theme.Gap)
            .At(Align.TopRight, 48, 120)
            .Sized(440, 0);
        var head = card.Row("Head");
        head.Icon("drop", 32).Tinted(Theme.Discard);
        head.Label("Daily supply crate", Theme.HeadingText).Strong().Growing();
        card.Note("A crate has been dropped for you today. Its contents reach your next battle.");
        var gift = card.Label("", Theme.TitleText, Align.Centre).Strong().Tinted(Theme.Confirm).Named("Gift");
        var message = card.Label("", Theme.SmallText).Tinted(Theme.Quiet).Named("Message");
        var row = card.Row("Buttons", align: Align.Right);
        row.Button("Later", () => card.Object.Active = false).Wide(110);
        var open = row.Button("Open", null, "drop").Confirm().Wide(140);
        var daily = card
            .Object.Scene.Add("DailyGiftSCR")
            .Add(
                new DailyGiftSCR
                {
                    pickUpBTN = open,
                    giftPanelGO = card.Object,
                    giftDisplay = gift,
                    messageDisplay = message,
                }
            );
        open.Clicked.Bind(daily.GiftPickedUp);
        open.Clicked.Bind(daily.UpdateDailyMessage);
        card.Object.Active = false;
        return daily;
    }
}
