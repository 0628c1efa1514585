using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Progression;

/// <summary>What every progression screen shares: the flight behind, the scene changer, a titled canvas.</summary>
public sealed record ScreenFrame(Scene Scene, Side Side, LevelLoader Loader, Canvas Canvas)
{
    public static ScreenFrame Open(Scene scene, Side side, string title, string subtitle)
    {
        Backdrop.AddTo(scene, side == Side.Bio ? SceneAddresses.BioProvingGround : SceneAddresses.MachineProvingGround);
        var loader = LoadingScreen.AddTo(scene);
        var canvas = scene.Canvas("Canvas", side);
        var head = canvas.Column("Head", gap: 4).At(Align.TopLeft, 48, 32).Wide(760);
        head.Title(title).Named("Title");
        head.Note(subtitle).Named("Subtitle");
        return new(scene, side, loader, canvas);
    }

    /// <summary>The side a screen after a mission belongs to: the transition file's, or the machine side's.</summary>
    public static Side SideOfLastMission(Scene scene) =>
        Sides.FromCode(scene.World.Data.Read<BetweenScenes>(BetweenScenes.FileName)?.melyikCsapatEE) ?? Side.Machine;
}
