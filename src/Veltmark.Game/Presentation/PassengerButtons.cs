using System.Globalization;
using Veltmark.Game.Command;
using Veltmark.Game.Units;

namespace Veltmark.Game.Presentation;

/// <summary>A carrier's passenger buttons in the HUD's shared panel: one for each soldier aboard, which sets him down.</summary>
public sealed class PassengerButtons : Component
{
    /// <summary>The name of the hidden template of a passenger's button, a label and a child picture, in the panel.</summary>
    public const string EvacButtonName = "EvacButton";

    [field: Copied]
    public List<SceneObject> evacButtons { get; private set; } = [];

    private SceneObject? evacButtonPanel;
    private SceneObject? evacButtonTemplate;
    private ContextButtons? hud;

    /// <summary>Its carrier, held from the start: a carrier destroyed outright still lets its passengers' buttons go.</summary>
    private BusUniqueScript carrier = null!;

    protected override void OnCreate() => carrier = Object.Require<BusUniqueScript>();

    protected override void OnStart() => FindPanel();

    /// <summary>Rebuilds one button for each passenger, with his kind's icon and his health.</summary>
    public void RefreshEvacButtons()
    {
        ClearEvacPanel();
        evacButtons.Clear();
        if (!carrier.vannakBent)
            return;

        for (var seat = 0; seat < BusUniqueScript.SeatCount; seat++)
            CreateEvacButton(carrier.hely[seat], BusUniqueScript.SeatName(seat));
    }

    /// <summary>Takes the buttons out of the panel, which another carrier may now fill.</summary>
    public void ClearEvacPanel()
    {
        foreach (var button in evacButtons)
            button.IfAlive()?.Destroy();
    }

    private void CreateEvacButton(SceneObject? soldier, string slotName)
    {
        FindPanel();
        if (soldier.IfAlive()?.Get<Root3>() is not { } root || evacButtonTemplate is null || evacButtonPanel is null)
            return;

        var button = evacButtonTemplate.CopyUnder(evacButtonPanel);
        button.Active = true;
        evacButtons.Add(button);
        button.GetInChildren<Label>()?.Text = (root.HP / root.maxHP * 100).ToString(CultureInfo.InvariantCulture) + "%";
        if (hud?.PassengerIcon(root.milyenJarmu) is { } icon && FirstPicture(button) is { } picture)
            picture.Texture = icon;
        button.Get<Button>()?.Clicked.Add(() => carrier.EvacuateSoldier(slotName));
    }

    private void FindPanel()
    {
        hud ??= Scene.Find<ContextButtons>();
        evacButtonPanel ??= hud?.evacBusBTNpanel;
        evacButtonTemplate ??= evacButtonPanel?.Find(EvacButtonName);
    }

    private static Image? FirstPicture(SceneObject button) =>
        button.Children.Select(child => child.Get<Image>()).FirstOrDefault(image => image is not null);
}
