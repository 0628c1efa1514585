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

    /// <summary>What the open dialog tells, until the player closes it.</summary>
    private readonly List<string> unread = [];

    public void Dismiss()
    {
        panel?.Active = false;
        unread.Clear();
    }

    protected override void OnFrame()
    {
        if (panel is null || text is null)
            return;
        if (!panel.IsActive)
            unread.Clear();
        if (World.Data.TakeNotice() is not { } notice)
            return;
        var line = RichText.Literal(notice);
        text.Text = panel.IsActive ? text.Text + "\n" + line : line;
        panel.Active = true;
        unread.Add(notice);
    }

    /// <summary>
    /// The boot screen reads the player's files and moves on within a second: what a scene left with its dialog still
    /// open had no time to tell, the next scene tells.
    /// </summary>
    protected override void OnRemoved(Cause cause)
    {
        if (unread.Count > 0)
            World.Data.ReturnNotices(unread);
    }
}
