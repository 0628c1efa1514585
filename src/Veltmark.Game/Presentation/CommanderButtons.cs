namespace Veltmark.Game.Presentation;

/// <summary>
/// The driven commander's reload bar, silent button and mine button on the HUD, which its gun decides. It shows what
/// the two commanders' weapon brains and the command say.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class CommanderButtons : Component
{
    /// <summary>The reload bar under the gun's label.</summary>
    [Setting]
    public SceneObject? reloadSlider;

    [Setting]
    public SceneObject? mineButton;

    [Setting]
    public SceneObject? silentButton;

    // The same controls as the weapon brains name them: the reload bar's button and the silent-mode button.
    [Setting]
    public SceneObject? relSliderButton;

    [Setting]
    public SceneObject? silentModeButton;

    /// <summary>Those whose word it shows: the commanders' weapon brains and the command.</summary>
    [Setting]
    public List<Component> speakers = [];

    protected override void OnCreate() => Scene.Events.On<CommanderControlsShown>(this, Show);

    private void Show(CommanderControlsShown shown)
    {
        if (!speakers.Contains(shown.Source))
            return;

        if (shown.Reload is { } reload)
            Show(reload, reloadSlider, relSliderButton);
        if (shown.Silent is { } silent)
            Show(silent, silentButton, silentModeButton);
        if (shown.Mine is { } mine)
            mineButton?.Active = mine;
    }

    private static void Show(bool shown, params SceneObject?[] controls)
    {
        foreach (var control in controls)
            control?.Active = shown;
    }
}
