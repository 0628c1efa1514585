namespace Veltmark.Game.Presentation;

/// <summary>The production panel's bar of the running build and the count of a vehicle run.</summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class ProductionReadouts : Component
{
    public Slider? gyartIdoCsuszka;

    /// <summary>The count of a vehicle run: " ×3 ".</summary>
    public Label? mennyiKellText;

    protected override void OnCreate()
    {
        Scene.Events.On<BuildProgressed>(this, ShowProgress);
        Scene.Events.On<RunCountShown>(this, ShowCount);
    }

    private void ShowProgress(BuildProgressed progress)
    {
        if (gyartIdoCsuszka is not { } bar)
            return;

        if (progress.Length is { } length)
            bar.Max = length;
        bar.Value = progress.Done;
    }

    private void ShowCount(RunCountShown count)
    {
        if (mennyiKellText is not { } label)
            return;

        if (count.Text is { } text)
            label.Text = text;
        if (count.Shown is { } shown)
            label.Object.Active = shown;
    }
}
