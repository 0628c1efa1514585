namespace Veltmark.Game.Flow;

/// <summary>
/// Tells the player of each of their files that the game could not use, and what became of it, so that nothing is
/// replaced without a word.
/// </summary>
public sealed class FileNotices : Component
{
    [Setting]
    public SceneObject? panel;

    [Setting]
    public Label? text;

    public void Dismiss() => panel?.Active = false;

    protected override void OnFrame()
    {
        if (panel is null || text is null || World.Data.TakeNotice() is not { } notice)
            return;
        var line = RichText.Literal(notice);
        text.Text = panel.IsActive ? text.Text + "\n" + line : line;
        panel.Active = true;
    }
}
