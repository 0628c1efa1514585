using Veltmark.Game.Progression.Gifts;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>The start menu's daily supply crate: shown once a day, opened for a gift paid out in the next battle.</summary>
public static class GiftPanel
{
    /// <summary>Adds the crate to a column, under what stands above it.</summary>
    public static DailyGiftSCR AddTo(Widget column)
    {
        var card = column.Panel("DailyGift").AsColumn(Theme.Gap, 2 * Theme.Gap);
        var head = card.Row("Head");
        head.Icon("drop", 32).Tinted(Theme.Discard);
        head.Label("Daily supply crate", Theme.HeadingText).Strong().Growing();
        card.Label("A crate has been dropped for you today. Its contents reach your next battle.", Theme.ControlText)
            .Tinted(Theme.Quiet);
        // What the crate held takes room only once it is opened.
        var gift = card.Label("", Theme.TitleText, Align.Centre).Strong().Tinted(Theme.Confirm).Named("Gift").Hidden();
        var message = card.Label("", Theme.ControlText).Tinted(Theme.Quiet).Named("Message").Hidden();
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
        open.Clicked.Bind(() => gift.Visible = message.Visible = true);
        open.Clicked.Bind(daily.GiftPickedUp);
        open.Clicked.Bind(daily.UpdateDailyMessage);
        card.Object.Active = false;
        return daily;
    }
}
