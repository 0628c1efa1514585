namespace Veltmark.Engine.Interface.Controls;

/// <summary>A plate to click, usually with a caption or an icon among its children.</summary>
public sealed class Button : Control
{
    [field: Copied]
    public Signal Clicked { get; } = new();

    /// <summary>
    /// Escape clicks it, as the back or close button of what it stands on: the topmost such button that the pointer
    /// could reach and click now.
    /// </summary>
    public bool AnswersEscape { get; set; }

    /// <summary>
    /// Of the buttons that answer Escape, it is clicked only when no other could be: a screen's own menu button, which
    /// gives way to any dialog or panel that stands open in front of the screen, on whichever canvas.
    /// </summary>
    public bool AnswersEscapeLast { get; set; }

    /// <summary>The first label under it.</summary>
    public Label Caption => Object.GetInChildren<Label>(includeInactive: true) ?? throw Lacks("caption");

    /// <summary>The first image under it.</summary>
    public Image Icon => Object.GetInChildren<Image>(includeInactive: true) ?? throw Lacks("icon");

    /// <summary>Runs its handlers, even while it is hidden or not interactable.</summary>
    public void Click() => Clicked.Raise();

    private protected override void OnClick() => Click();

    private InvalidOperationException Lacks(string part) => new($"{this} has no {part}.");
}
