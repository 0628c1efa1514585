/*
 * Builds the online parts of a menu from the addresses in the settings: a feedback sheet, two
 * banners and a row of links. Each method fills a script with its widgets and returns the script
 * or panel to the host. Feedback depends on a server being set and a link button on its own
 * address, while the banners are built in either case because they have local pictures to show.
 */
using Veltmark.Game.Content;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Content;

/// <summary>The feedback panel, the two banners and the link buttons. What has no address set is not offered.</summary>
public static class OnlinePanels
{
    public const string FeedbackCaption = "Send feedback";

    /// <summary>
    /// Matched by position with the link addresses and the three open actions, so the order must
    /// stay the same in all three.
    /// </summary>
    private static readonly string[] LinkCaptions = ["Video channel", "Social page", "Web site"];
    private static readonly string[] BannerPictures = ["pictures/emblem-machine", "pictures/emblem-bio"];

    /// <summary>The feedback sheet, hidden, for a menu button to show; none when there is no server to send to.</summary>
    public static SceneObject? AddFeedback(Canvas canvas)
    {
        // The caller has to expect null and leave out the menu button that would show the sheet.
        if (OnlineSettings.Server(canvas.World) is null)
            return null;

        var shade = canvas.Dialog(
            "Feedback",
            "Feedback to command",
            sheet =>
            {
                // The sender is created loose, given its field, counter and button, and attached
                // to the outer panel last, so it does not join the scene half filled.
                var sender = new EmailSenderSCR();
                sheet.Note("A short signal to the makers of the game, once a day.");
                sender.inputField = sheet.Field("Message", "Type your message", lines: 6);
                sender.charCounter = sheet.Note();
                var buttons = sheet.Row(align: Align.Right);
                buttons.Button("Close", () => sheet.Object.Parent!.Active = false).Escapes();
                sender.sendBTN = buttons.Button("Send", sender.EmailSend).Primary().Wide(140);
                sheet.Object.Parent!.Add(sender);
            },
            width: 560
        );
        shade.Object.Active = false;
        return shade.Object;
    }

    /// <summary>Two banners side by side: from the web when their addresses answer, else the game's own pictures.</summary>
    public static ReklamSCR AddBanners(Widget parent)
    {
        var world = parent.World;
        var row = parent.Row("Banners");
        // Addresses are trimmed, so one made of blanks counts as empty. The handler starts
        // disabled and is handed to ReklamSCR as reklamKezelo.
        var handler = new Reklam_handler_SCR
        {
            _imageUrl = world.Settings.GetString(OnlineSettings.Banner1Key).Trim(),
            _imageUrl2 = world.Settings.GetString(OnlineSettings.Banner2Key).Trim(),
            img1 = BannerPictures[0],
            img2 = BannerPictures[1],
            Enabled = false,
        };
        var banners = new ReklamSCR
        {
            reklamKezelo = handler,
            img1 = BannerPictures[0],
            img2 = BannerPictures[1],
        };
        for (var i = 0; i < 2; i++)
        {
            // Width 0 with Growing lets the two cards split the row evenly.
            var card = row.Card($"Banner{i + 1}").Sized(0, 120).Growing();
            var local = card.Picture("Local", BannerPictures[i]).Stretched(Theme.Gap);
            // Lies over the local picture in the same card and starts hidden with the same image,
            // so the card is filled before anything has come from the web. The remote widget goes
            // to both scripts, so they work on one picture; the local one goes to ReklamSCR alone,
            // as an object to switch.
            var remote = card.Picture("Remote", BannerPictures[i]).Stretched(Theme.Gap);
            remote.Object.Active = false;
            if (i == 0)
                (banners.alapKep1, banners.materialKep1, banners._material, handler._material) = (
                    local.Object,
                    remote.Object,
                    remote,
                    remote
                );
            else
                (banners.alapKep2, banners.materialKep2, banners._material2, handler._material2) = (
                    local.Object,
                    remote.Object,
                    remote,
                    remote
                );
        }

        row.Object.Add(handler);
        row.Object.Add(banners);
        return banners;
    }

    /// <summary>A row of the link buttons whose addresses are set; none is offered without one.</summary>
    public static OpenWebsiteButtons AddLinks(Widget parent)
    {
        var world = parent.World;
        var row = parent.Row("Links");
        var links = row.Object.Add<OpenWebsiteButtons>();
        // One entry is kept for each key, even an empty one, so the positions hold. The next line
        // reads three entries, so LinkKeys must have at least three.
        string[] addresses = [.. OnlineSettings.LinkKeys.Select(key => world.Settings.GetString(key).Trim())];
        (links.url1, links.url2, links.url3) = (addresses[0], addresses[1], addresses[2]);
        Action[] opens = [links.OpenURL1, links.OpenURL2, links.OpenURL3];
        for (var i = 0; i < opens.Length; i++)
        {
            // If just the second address is set, the row holds one button, "Social page", which
            // calls OpenURL2. With none set the row stays empty, but the script is still returned.
            if (addresses[i].Length > 0)
                row.Button(LinkCaptions[i], opens[i], "link");
        }

        return links;
    }
}
