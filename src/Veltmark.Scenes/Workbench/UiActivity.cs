using Veltmark.Game;
using Veltmark.Game.Presentation;

namespace Veltmark.Scenes.Workbench;

/// <summary>Shows a debug object once its hidden button has been pressed eight times.</summary>
public sealed class DebuggerTurnerSCR : Component
{
    private const int Presses = 8;

    public int lenyomasSzam;
    public SceneObject? debuggerGO;

    public void GombLenyomva()
    {
        if (++lenyomasSzam >= Presses)
            TurnOnDebugger();
    }

    public void TurnOnDebugger() => debuggerGO?.Active = true;
}

/// <summary>The names of the interface's elements that have been shown at least once in this run.</summary>
public sealed class ShownElements
{
    public List<string> activatedUIElements { get; } = [];
}

/// <summary>Notes its element's name the first time the element is shown.</summary>
public sealed class UIActivityTracker : Component
{
    public bool isActiveOnce;

    protected override void OnEnabled()
    {
        if (isActiveOnce)
            return;

        isActiveOnce = true;
        var shown = World.Shared<ShownElements>().activatedUIElements;
        if (!shown.Contains(Object.Name))
            shown.Add(Object.Name);
    }
}

/// <summary>Gives every drawn element under a canvas a tracker.</summary>
public sealed class AddUIActivityTracker : Component
{
    public Canvas? targetCanvas;

    public void AddTracker()
    {
        if (targetCanvas is null)
        {
            World.Log.Error("Please select a Canvas in the hierarchy.");
            return;
        }

        foreach (var child in targetCanvas.Object.Children)
            AddTrackerToChildren(child);
        World.Log.Info("UIActivityTracker added to all UI elements under the selected Canvas.");
    }

    public void AddTrackerToChildren(SceneObject parent)
    {
        if (parent.Get<Widget>() is not null && parent.Get<UIActivityTracker>() is null)
            parent.Add<UIActivityTracker>();
        foreach (var child in parent.Children)
            AddTrackerToChildren(child);
    }

    protected override void OnStart() => AddTracker();
}

/// <summary>Writes to the log which of a canvas's tracked elements were never shown.</summary>
public sealed class UIActivitySummary : Component
{
    public Canvas? targetCanvas;
    public string unusedList = "";

    public void SummarizeUIActivity()
    {
        if (targetCanvas is null)
        {
            World.Log.Error("No target canvas assigned.");
            return;
        }

        World.Log.Info("Summary of unused UI elements:");
        foreach (var child in targetCanvas.Object.Children)
            CheckUnusedUIElements(child);
    }

    public void CheckUnusedUIElements(SceneObject parent)
    {
        var shown = World.Shared<ShownElements>().activatedUIElements;
        foreach (var child in parent.Children)
        {
            if (child.Get<UIActivityTracker>() is not null && !shown.Contains(child.Name))
                unusedList += $"Unused : {child.Name}  ,  ";
            CheckUnusedUIElements(child);
        }

        World.Log.Info(unusedList);
    }

    protected override void OnDisabled(Cause cause)
    {
        unusedList = "";
        SummarizeUIActivity();
    }
}
