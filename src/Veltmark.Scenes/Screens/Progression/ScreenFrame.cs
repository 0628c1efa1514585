using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>What every progression screen shares: the flight behind, the scene changer, a titled canvas.</summary>
public sealed record ScreenFrame(Scene Scene, Side Side, LevelLoader Loader, Canvas Canvas)
{
    private const float Margin = 48;

    /// <summary>The widest figure at the top right: the commanders' XP or the intel count.</summary>
    private const float FigureWidth = 300;

    public static ScreenFrame Open(Scene scene, Side side, string title, string subtitle)
    {
        Backdrop.AddTo(scene, side == Side.Bio ? SceneAddresses.BioProvingGround : SceneAddresses.MachineProvingGround);
        var loader = LoadingScreen.AddTo(scene);
        var canvas = scene.Canvas("Canvas", side);
        // Clear of the figure that a screen may show at the top right, such as its XP.
        var head = canvas
            .Column("Head", gap: 4)
            .At(Align.TopLeft, Margin, 32)
            .Wide(760)
            .Clearing(Margin, Margin + FigureWidth + 3 * Theme.Gap);
        head.Title(title).Named("Title");
        head.Note(subtitle).Named("Subtitle");
        return new(scene, side, loader, canvas);
    }

    /// <summary>The figure at the top right, in the side's colour.</summary>
    public Label Figure(string text, string name) =>
        Canvas
            .Label(text, Theme.TitleText, Align.Right)
            .Strong()
            .Tinted(Theme.AccentOf(Side))
            .At(Align.TopRight, Margin, 40)
            .Sized(FigureWidth, 40)
            .Named(name);

    /// <summary>The side a screen after a mission belongs to: the transition file's, or the machine side's.</summary>
    public static Side SideOfLastMission(Scene scene) =>
        Sides.FromCode(scene.World.Data.Read<BetweenScenes>(BetweenScenes.FileName)?.melyikCsapatEE) ?? Side.Machine;
}
