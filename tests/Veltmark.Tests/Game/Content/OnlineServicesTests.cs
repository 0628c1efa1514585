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

        Assert.Equal(opened ? [new Uri(address)] : [], rig.Sandbox.Opened);
    }

    [Fact]
    public void Links_and_feedback_without_an_address_are_not_offered()
    {
        using var rig = ContentRig.Offline();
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
        Assert.Equal(999, sender.inputField.Text.Length);
        Assert.Equal("Signal length:999 of 999.", sender.charCounter!.Text);

        rig.Click("Send");
        rig.Click("Send");
        rig.RunUntil(() => sender.placeholderText!.Text == EmailSenderSCR.Received, "the message was received");
        rig.Wait(4.5f);

        Assert.Single(rig.Server!.Messages);
        Assert.Equal("2030-06-15", rig.Sandbox.World.Settings.GetString(EmailSenderSCR.LastDateKey));
        Assert.False(sender.Object.IsActive);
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

        Assert.Empty(rig.Server!.Messages);
        Assert.Equal("The bridge on map 3 floats.", sender.inputField.Text);
        Assert.True(sender.sendBTN!.Interactable);
        Assert.Equal("", rig.Sandbox.World.Settings.GetString(EmailSenderSCR.LastDateKey));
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
        Assert.Equal(0, rig.Network.Sent);
    }
}
