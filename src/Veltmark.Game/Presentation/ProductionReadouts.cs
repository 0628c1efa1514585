using Veltmark.Game.Economy;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The production panel's bar of the running build, its picture and the count of a vehicle run, and the bar that fills
/// while the heavy vehicles are locked, where there is one.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class ProductionReadouts : Component
{
    [Setting]
    public Slider? gyartIdoCsuszka;

    /// <summary>The count of a vehicle run: " ×3 ".</summary>
    [Setting]
    public Label? mennyiKellText;

    /// <summary>The picture of what is being built, and the products' pictures by name.</summary>
    [Setting]
    public SceneObject? eppGyartvaIMGobject;

    [Setting]
    public Dictionary<string, Asset<Texture>> kepek = [];

    /// <summary>Fills while the heavy vehicles are locked; optional.</summary>
    [field: Copied]
    public Slider? upgSlider { get; private set; }

    protected override void OnCreate()
    {
        Scene.Events.On<BuildProgressed>(this, ShowProgress);
        Scene.Events.On<RunCountShown>(this, ShowCount);
        Scene.Events.On<BuildStarted>(this, started =>
        {
            if (IsShown(started.Slot))
                ShowPicture(started.Product);
        });
        // A factory that takes over from a lost primary shows its own build, if it has one under way.
        Scene.Events.On<PrimaryFactoryChosen>(this, chosen =>
        {
            if (chosen.Slot is GyartasScript { gyartasMegy: true } slot)
                ShowPicture(slot.mitGyartunk);
        });
        Scene.Events.On<HeavyLockStarted>(this, locked => Run(FillLockBar(locked.Seconds)));
    }

    private IEnumerable<Wait> FillLockBar(float seconds)
    {
        if (upgSlider is not { } slider)
            yield break;

        var (from, to, elapsed) = (slider.Min, slider.Max, 0f);
        while (elapsed < seconds)
        {
            elapsed += Time.Delta;
            slider.Value = from + Math.Clamp(elapsed / seconds, 0, 1) * (to - from);
            yield return Wait.Frame;
        }

        slider.Value = to;
        slider.Object.Active = false;
    }

    /// <summary>The panel is shared by the map's factories, and shows the primary one's build alone.</summary>
    private static bool IsShown(Component factory) => factory is not GyartasScript { OnThePanel: false };

    private void ShowPicture(string product) =>
        eppGyartvaIMGobject?.Get<Image>()?.Texture = kepek.GetValueOrDefault(product);

    private void ShowProgress(BuildProgressed progress)
    {
        if (gyartIdoCsuszka is not { } bar || !IsShown(progress.Slot))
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
