using Veltmark.Game.Weapons;

namespace Veltmark.Game.Presentation;

/// <summary>
/// What a call-in's button shows: whether it takes a press, its logo or its caption, and the countdown's shade and
/// time. It stands beside its call-in on the button, and shows what the call-in raises.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class CallInLooks : Component
{
    [Setting]
    public CallIn? callIn;

    [Setting]
    public Button? artyBTN;

    /// <summary>The button's text, shown only while armed.</summary>
    [Setting]
    public Label? btnSzovege;

    [Setting]
    public Image? cooldownImage;

    [Setting]
    public Label? cooldownText;

    /// <summary>The button's logo, shown whenever its text is hidden.</summary>
    [Setting]
    public SceneObject? artyLogoImgGO;

    /// <summary>The supply station's button, as the tutorial knows it.</summary>
    public Button? supplyBTN => artyBTN;

    protected override void OnCreate()
    {
        Scene.Events.On<CallInButtonShown>(this, ShowButton);
        Scene.Events.On<CallInCountdownShown>(this, ShowCountdown);
    }

    private void ShowButton(CallInButtonShown shown)
    {
        if (shown.CallIn != callIn)
            return;
        if (shown.Pressable is { } pressable)
            artyBTN?.Interactable = pressable;
        if (shown.Caption is not { } caption)
            return;

        var captioned = caption.Length > 0;
        artyLogoImgGO?.Active = !captioned;
        if (captioned && btnSzovege is not null)
            btnSzovege.Text = caption;
        btnSzovege?.Visible = captioned;
    }

    private void ShowCountdown(CallInCountdownShown shown)
    {
        if (shown.CallIn != callIn)
            return;
        if (shown.Shown == true)
            cooldownImage?.Visible = true;
        if (shown.Fill is { } fill)
            cooldownImage?.Fill = fill;
        if (shown.Text is { } text)
            cooldownText?.Text = text;
        if (shown.Shown == false)
            cooldownImage?.Visible = false;
    }
}
