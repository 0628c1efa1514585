using Veltmark.Game.Command;
using Veltmark.Game.Presentation;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>The selected units, one tile a slot, over the orange Discard button that lets them all go.</summary>
internal static class SelectionPanel
{
    private const int Columns = 3;

    /// <summary>As wide as the longest word of a kind's name in the smallest text, "Harvester" or "Armoured".</summary>
    private const float TileWidth = 72;

    private const float TileHeight = 36;
    private const float TileGap = 4;
    private const float TilePadding = 0.5f;
    private const float HealthHeight = 3;
    private const float PanelPadding = Theme.Gap;
    private const float PanelWidth = Columns * TileWidth + (Columns - 1) * TileGap + 2 * PanelPadding;

    /// <summary>Room for two lines of the smallest text, so that a name such as "Pistol buggy" breaks at its space.</summary>
    private const float CaptionHeight = TileHeight - 2 * TilePadding - HealthHeight;

    public static void AddTo(Canvas hud, MoveManager command)
    {
        var panel = hud.Panel("Selection")
            .At(Align.BottomRight, Theme.Gap, 240)
            .Sized(PanelWidth, 0)
            .AsColumn(6, PanelPadding);
        panel.Label("Selected", Theme.SmallText).Strong().Tinted(Theme.Quiet);
        var grid = panel.Group("Slots").AsGrid(Columns, TileWidth, TileHeight, TileGap);
        var readout = panel.Object.Add(new SelectionReadout { moveMan = command });
        readout.tiles = new SceneObject[MoveManager.SlotCount];
        readout.captions = new Label[MoveManager.SlotCount];
        readout.health = new ProgressBar[MoveManager.SlotCount];
        for (var slot = 0; slot < MoveManager.SlotCount; slot++)
        {
            var tile = grid.Card($"Slot{slot + 1}").AsColumn(0, TilePadding);
            readout.captions[slot] = tile.Label("", Theme.SmallText, Align.Centre).Tall(CaptionHeight).Strong();
            readout.health[slot] = tile.Bar("Health")
                .Tall(HealthHeight)
                .Tinted(Theme.Confirm)
                .With(bar => bar.Rim = 0.5f);
            readout.tiles[slot] = tile.Object;
        }

        panel.Button("Discard", command.SelectAllZero, "discard").Discard().Named("Discard");
        ContextRow.Buttons(hud, command).selectedPanel = panel.Object;
        panel.Object.Active = false;
    }
}
