namespace Veltmark.Game.Presentation;

/// <summary>
/// The driven commander's reload bar, silent button and mine button on the HUD, which its gun decides. It shows what
/// the two commanders' weapon brains and the command say.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class CommanderButtons : Component
{
    /// <summary>The gun's panel with the reload bar.</summary>
    public SceneObject? reloadSlider;
    public SceneObject? mineButton;
    public SceneObject? silentButton;

    /// <summary>Those whose word it shows: the commanders' weapon brains and the command.</summary>
    public List<Component> speakers = [];

    protected override void OnCreate() => Scene.Events.On<CommanderControlsShown>(this, Show);

    private void Show(CommanderControlsShown shown)
    {
        if (!speakers.Contains(shown.Source))
            return;

        if (shown.Reload is { } reload)
            reloadSlider?.Active = reload;
        if (shown.Silent is { } silent)
            silentButton?.Active = silent;
        if (shown.Mine is { } mine)
            mineButton?.Active = mine;
    }
}
