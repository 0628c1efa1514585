namespace Veltmark.Game.Tutorial.Maps;

/// <summary>
/// The task panel of a tutorial map: a step's text, alone or beside two pictures. It pauses the game while it is
/// open, and its close button lets the game run again.
/// </summary>
public sealed class TtrlTaskPanelSCR : Component
{
    [Setting]
    public Image? taskImgHolder1;

    [Setting]
    public Image? taskImgHolder2;

    /// <summary>The text beside the pictures.</summary>
    [Setting]
    public Label? balText;

    /// <summary>The text alone.</summary>
    [Setting]
    public Label? jobbText;

    [Setting]
    public SceneObject? balPanel;

    [Setting]
    public SceneObject? jobbPanel;

    [Setting]
    public SceneObject? jobbPanelImgHolder;

    [Setting]
    public Scrollbar? scrollRect;

    [Setting]
    public Scrollbar? scrollRect2;

    /// <summary>The tasks shown so far, oldest first, for the player to read again.</summary>
    [field: Copied]
    public List<string> earlierTasks { get; private set; } = [];

    /// <summary>Which of <see cref="earlierTasks"/> the panel shows.</summary>
    [Copied]
    private int shownTask = -1;

    [Setting]
    public Button? earlierButton;

    [Setting]
    public Button? laterButton;

    /// <summary>Opens the panel again; it shows once there is a task to read again.</summary>
    [Setting]
    public SceneObject? tasksButton;

    public void OnlyText(string thisText) => Show(left: false, pictures: false, thisText, default, default);

    public void TextOnLeft(string thisText) => Show(left: true, pictures: false, thisText, default, default);

    public void TextAndImg(string thisText, Asset<Texture> thisPic1, Asset<Texture> thisPic2) =>
        Show(left: true, pictures: true, thisText, thisPic1, thisPic2);

    public void OnOpen()
    {
        foreach (var scroll in (Scrollbar?[])[scrollRect, scrollRect2])
            scroll?.Value = 1;
        Time.Scale = 0;
        balPanel?.Parent?.Parent?.Active = true;
    }

    /// <summary>Opens the panel again on the latest task.</summary>
    public void Reopen()
    {
        if (earlierTasks.Count == 0)
            return;

        Browse(earlierTasks.Count - 1);
        OnOpen();
    }

    public void ShowEarlier() => Browse(shownTask - 1);

    public void ShowLater() => Browse(shownTask + 1);

    public void CloseThis()
    {
        Time.Scale = 1;
        Object.Active = false;
    }

    protected override void OnStart() => OnOpen();

    private void Show(bool left, bool pictures, string text, Asset<Texture> first, Asset<Texture> second)
    {
        balPanel?.Active = left;
        jobbPanel?.Active = !left;
        jobbPanelImgHolder?.Active = pictures;
        balText?.Text = left ? text : "";
        jobbText?.Text = left ? "" : text;
        foreach (var (slot, picture) in ((Image?, Asset<Texture>)[])[(taskImgHolder1, first), (taskImgHolder2, second)])
        {
            slot?.Texture = picture;
            slot?.Visible = picture.IsSet;
        }

        if (earlierTasks.Count == 0 || earlierTasks[^1] != text)
            earlierTasks.Add(text);
        shownTask = earlierTasks.Count - 1;
        tasksButton?.Active = true;
        ShowBrowsing();
        OnOpen();
    }

    /// <summary>An earlier task is read as text alone.</summary>
    private void Browse(int task)
    {
        if (task < 0 || task >= earlierTasks.Count)
            return;

        shownTask = task;
        balPanel?.Active = false;
        jobbPanel?.Active = true;
        jobbPanelImgHolder?.Active = false;
        jobbText?.Text = earlierTasks[task];
        scrollRect2?.Value = 1;
        ShowBrowsing();
    }

    private void ShowBrowsing()
    {
        earlierButton?.Interactable = shownTask > 0;
        laterButton?.Interactable = shownTask < earlierTasks.Count - 1;
    }
}
