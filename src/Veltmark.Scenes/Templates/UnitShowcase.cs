using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Progression.Specs;
using Veltmark.Game.Units.Stats;
using Veltmark.Scenes.Maps;
using Veltmark.Scenes.Templates.Units;
using Veltmark.Scenes.Widgets;
using Veltmark.Scenes.Workbench;

namespace Veltmark.Scenes.Templates;

/// <summary>
/// Debug scenes that stand every unit of one side's design on its proving ground, under its template's name: the
/// player's kinds in the two rows nearest the commanders, the enemy's behind them.
/// </summary>
public static class UnitShowcase
{
    public const string Prefix = DebugScenes.Prefix + "units/";

    private const int Columns = 11;
    private const float Facing = 150;
    private const float FirstRow = 8;
    private const float BandGap = 4;

    /// <summary>Neighbours' captions stand at two heights, so that long names do not run into each other.</summary>
    private static readonly float[] CaptionHeights = [4.2f, 5.6f];
    private static readonly Vector2 Spacing = new(6.5f, 7);

    private static string AddressOf(Side side) => Prefix + ProvingGroundOf(side);

    public static void Register(Catalog catalog)
    {
        foreach (var side in Enum.GetValues<Side>())
            catalog.AddScene(AddressOf(side), scene => Build(scene, side));
    }

    /// <summary>The templates of one band, in the order in which they stand.</summary>
    private static IEnumerable<UnitType> Band(Side side, bool players) =>
        UnitTypes.Regulars.Concat(UnitTypes.Wildlife).Where(type => type.Side == side && type.IsPlayers == players);

    private static void Build(Scene scene, Side side)
    {
        MapCatalog.Build(scene, ProvingGroundOf(side));
        var front = StandInRows(scene, Band(side, players: true), FirstRow);
        StandInRows(scene, Band(side, players: false), front + BandGap);
        ShowChosenVehicles(scene);
    }

    /// <summary>The two commander vehicles that the data folder holds, as text in the corner.</summary>
    private static void ShowChosenVehicles(Scene scene)
    {
        var text = scene
            .Canvas("Chosen", order: 1)
            .Label(size: Theme.SmallText)
            .At(Align.BottomRight, -Theme.Gap, Theme.Gap)
            .Sized(320, 24);
        var display = text.Object.Add(new LoadChoosedModels { choosedDisplay = text });
        scene.Wire(() => display.tankMentesScript = scene.Require<ChosenVehicles>());
    }

    /// <summary>Returns where the next row would stand.</summary>
    private static float StandInRows(Scene scene, IEnumerable<UnitType> band, float firstRow)
    {
        var row = 0;
        foreach (var (i, type) in band.Index())
        {
            row = i / Columns;
            var at = new Vector3((i % Columns - (Columns - 1) / 2f) * Spacing.X, 0, firstRow + row * Spacing.Y);
            scene.Place(type.Template, at, Facing);
            var caption = scene.Add("Caption", at + Vector3.Up * CaptionHeights[i % CaptionHeights.Length]);
            caption.Overhead("Canvas", 0, 160, 24).Label(type.Template, align: Align.Centre).Strong().Shadowed();
        }

        return firstRow + (row + 1) * Spacing.Y;
    }

    private static string ProvingGroundOf(Side side) =>
        side == Side.Machine ? SceneAddresses.MachineProvingGround : SceneAddresses.BioProvingGround;
}
