/*
 * Covers the services beside the packs: web links, the rule for server addresses, the feedback
 * form and the banner pictures. Tests that need answers use an online rig with its local server,
 * the others an offline one, and state is read straight from the scene's components. The feedback
 * tests share the daily quota kept in the settings, and the banner tests share WithBanners, which
 * must set the probe and both picture addresses before the game looks for them.
 */
using Veltmark.Game.Content;

namespace Veltmark.Tests.Game.Content;

public sealed class OnlineServicesTests
{
    [Theory]
    [InlineData("https://veltmark.example/news", true)]
    [InlineData("http://veltmark.example/", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("veltmark.example; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_absolute_web_addresses_reach_the_browser(string address, bool opened)
    {
        using var rig = ContentRig.Offline();
        var links = rig.Sandbox.Scene.Require<OpenWebsiteButtons>();
        links.url2 = address;
        links.OpenURL2();

        // A refused address must open nothing at all, so the expected list is then empty; an
        // accepted one must be opened exactly once.
        Assert.Equal(opened ? [new Uri(address)] : [], rig.Sandbox.Opened);
    }

    [Theory]
    [InlineData("https://content.example", true)]
    [InlineData("http://127.0.0.1:8080", true)]
    [InlineData("http://localhost:8080", true)]
    [InlineData("http://content.example", false)]
    [InlineData("ftp://127.0.0.1", false)]
    [InlineData("content.example", false)]
    public void Plain_http_reaches_this_machine_only(string server, bool used)
    {
        using var sandbox = new Sandbox(new() { Catalog = new() });
        sandbox.World.Settings.SetString(OnlineSettings.ServerKey, server);

        Assert.Equal(used, WebClient.IsAllowed(server));
        // A refused address is read back as null, so callers see no server at all and not one they
        // must check again.
        Assert.Equal(used ? server : null, OnlineSettings.Server(sandbox.World));
    }

    [Fact]
    public void Links_and_feedback_without_an_address_are_not_offered()
    {
        using var rig = ContentRig.Offline();
        // Inactive widgets are included, so a link that was built but merely hidden would still be
        // found. The name expected first guards against a search that finds nothing and lets the
        // two absences pass.
        var names = rig
            .Sandbox.Scene.Roots.SelectMany(root => root.GetAllInChildren<Widget>(includeInactive: true))
            .Select(widget => widget.Object.Name)
            .ToList();

        Assert.Contains("Content packs", names);
        Assert.DoesNotContain("Web site", names);
        Assert.DoesNotContain("Feedback", names);
    }

    [Fact]
    public void Feedback_is_sent_once_a_day_however_often_send_is_pressed()
    {
        using var rig = ContentRig.Online();
        rig.DismissWelcome();
        rig.Click(Veltmark.Scenes.Screens.Content.OnlinePanels.FeedbackCaption);
        var sender = rig.Sandbox.Scene.Require<EmailSenderSCR>();
        sender.inputField!.Text = new string('x', 1200);
        // The field cuts 1200 characters to its limit of 999, and the counter shows the length
        // after the cut.
        Assert.Equal(999, sender.inputField.Text.Length);
        Assert.Equal("Signal length:999 of 999.", sender.charCounter!.Text);

        rig.Click("Send");
        // The second press comes before any answer has been awaited, so the form must block it by
        // itself and cannot rely on the server's reply.
        rig.Click("Send");
        rig.RunUntil(() => sender.placeholderText!.Text == EmailSenderSCR.Received, "the message was received");
        // The panel closes some seconds of game time after the answer, however slowly the machine steps meanwhile.
        rig.RunUntil(() => !sender.Object.IsActive, "the panel closed itself");
        rig.Wait(1); // Time for a second message to arrive, had one been sent.

        Assert.Single(rig.Server!.Messages);
        // The fixed day can match only if the game takes its date from the sandbox and not from
        // the machine's clock.
        Assert.Equal("2030-06-15", rig.Sandbox.World.Settings.GetString(EmailSenderSCR.LastDateKey));
        // Opening the panel again on the same day must show the quota as used and leave the button
        // disabled.
        sender.Object.Active = true;
        Assert.False(sender.sendBTN!.Interactable);
        Assert.Equal(EmailSenderSCR.QuotaReachedAgain, sender.placeholderText!.Text);
    }

    [Fact]
    public void Feedback_that_the_server_refuses_keeps_the_text_and_the_days_quota()
    {
        using var rig = ContentRig.Online();
        rig.Sandbox.World.Settings.SetString(OnlineSettings.SecureKeyKey, "000");
        rig.DismissWelcome();
        rig.Click(Veltmark.Scenes.Screens.Content.OnlinePanels.FeedbackCaption);
        var sender = rig.Sandbox.Scene.Require<EmailSenderSCR>();
        sender.inputField!.Text = "The bridge on map 3 floats.";
        rig.Click("Send");
        rig.RunUntil(() => sender.placeholderText!.Text == EmailSenderSCR.Failed, "the refusal was shown");

        // A refusal may cost the player nothing: the server keeps no message, the text stays, and
        // the button can be pressed again.
        Assert.Empty(rig.Server!.Messages);
        Assert.Equal("The bridge on map 3 floats.", sender.inputField.Text);
        Assert.True(sender.sendBTN!.Interactable);
        Assert.Equal("", rig.Sandbox.World.Settings.GetString(EmailSenderSCR.LastDateKey));
        // With the text still in the field its placeholder is hidden, so the refusal must show where it is seen.
        Assert.Equal(EmailSenderSCR.Failed, sender.charCounter!.Text);
        sender.inputField.Text += " Twice.";
        // The first text has 27 characters and the addition 7, which makes 34. Typing must also
        // bring the counter back in place of the refusal shown there.
        Assert.Equal("Signal length:34 of 999.", sender.charCounter.Text);
    }

    [Fact]
    public void Without_a_probe_address_the_banners_show_the_games_own_pictures()
    {
        using var rig = ContentRig.Offline();
        rig.Sandbox.Run(1);
        var banners = rig.Sandbox.Scene.Require<ReklamSCR>();

        Assert.True(banners.alapKep1!.IsActive);
        Assert.False(banners.materialKep2!.IsActive);
        Assert.False(banners.reklamKezelo!.Enabled);
        // No request at all may leave the game here, not even one that fails unseen.
        Assert.Equal(0, rig.Network.Sent);
    }

    [Fact]
    public void Online_banners_come_from_the_web_and_a_missing_picture_leaves_its_surface_empty()
    {
        using var rig = WithBanners(Png(), null);
        var banners = rig.Sandbox.Scene.Require<ReklamSCR>();
        var handler = banners.reklamKezelo!;
        // The second picture is never served, so the wait ends when the first has loaded and the
        // second material has lost its texture.
        rig.RunUntil(
            () => handler._texture is not null && !handler._material2!.Texture.IsSet,
            "both pictures were asked for"
        );
        rig.Wait(0.5f);

        Assert.Equal((4, 2), (handler._texture!.Width, handler._texture.Height));
        Assert.Same(handler._texture, handler._material!.Texture.Value);
        Assert.Null(handler._texture2);
        Assert.False(banners.alapKep1!.IsActive);
        Assert.True(banners.materialKep2!.IsActive);

        rig.Sandbox.World.Enter(Veltmark.Scenes.Screens.Content.ContentShowcase.Address);
        // After another scene is entered, the material must name the game's own picture again and
        // no longer hold the one from the web.
        Assert.Equal("pictures/emblem-machine", handler._material.Texture.Address);
    }

    [Fact]
    public void A_banner_that_is_not_a_picture_leaves_its_surface_empty_and_the_other_still_comes()
    {
        // The page is served under a .png name, so it has to be refused for its bytes. The valid
        // second picture shows that one failure does not stop the other.
        using var rig = WithBanners("<html>Moved to the new site</html>"u8.ToArray(), Png());
        var handler = rig.Sandbox.Scene.Require<ReklamSCR>().reklamKezelo!;
        rig.RunUntil(() => handler._texture2 is not null, "the second picture came");

        Assert.Null(handler._texture);
        Assert.False(handler._material!.Texture.IsSet);
        Assert.Same(handler._texture2, handler._material2!.Texture.Value);
    }

    [Fact]
    public void Only_a_whole_picture_of_a_reasonable_size_is_decoded()
    {
        var picture = Png();
        using var wide = new SkiaSharp.SKBitmap(4097, 1);
        using var wideImage = SkiaSharp.SKImage.FromBitmap(wide);
        // The first 24 bytes of a PNG reach just past the width and height in its header, so the
        // size can be read though the picture is cut off. The last entry is a complete picture one
        // pixel high, refused for its width of 4097.
        byte[][] refused =
        [
            [],
            "<html>Moved</html>"u8.ToArray(),
            picture[..24],
            wideImage.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray(),
        ];

        Assert.All(refused, bytes => Assert.Null(Veltmark.Art.Pictures.PictureDecoder.Decode(bytes)));
        var decoded = Veltmark.Art.Pictures.PictureDecoder.Decode(picture);
        // If decoding gave null both values would be null, and the comparison would fail with a
        // clear message and not an exception.
        Assert.Equal((4, 2), (decoded?.Width, decoded?.Height));
    }

    /// <summary>Online, with the banners' probe set and the two pictures served; one not given is not there.</summary>
    private static ContentRig WithBanners(byte[]? first, byte[]? second) =>
        ContentRig.Online(prepare: rig =>
        {
            var server = rig.Server!.Address;
            var settings = rig.Sandbox.World.Settings;
            // The probe points at a file this server already offers, so it is answered and the
            // game counts as online.
            settings.SetString(OnlineSettings.ProbeKey, server + "/addr/Android/addrver.rvx");
            (string Key, string Name, byte[]? Bytes)[] banners =
            [
                (OnlineSettings.Banner1Key, "banner.png", first),
                (OnlineSettings.Banner2Key, "second.png", second),
            ];
            foreach (var (key, name, bytes) in banners)
            {
                // The address is set even when no bytes are given, so the game does ask for the
                // picture and finds it absent.
                if (bytes is not null)
                    File.WriteAllBytes(Path.Join(rig.ServedFolder, name), bytes);
                settings.SetString(key, server + "/" + name);
            }
        });

    private static byte[] Png()
    {
        // Width and height differ so that a mix-up of the two would show in the size checks.
        using var bitmap = new SkiaSharp.SKBitmap(4, 2);
        bitmap.Erase(SkiaSharp.SKColors.OrangeRed);
        using var image = SkiaSharp.SKImage.FromBitmap(bitmap);
        return image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
    }
}
