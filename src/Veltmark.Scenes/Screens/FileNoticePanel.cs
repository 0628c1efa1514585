using Veltmark.Game.Flow;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens;

/// <summary>The dialog that says which of the player's files could not be used, over everything else in the scene.</summary>
public static class FileNoticePanel
{
    public const string Heading = "Your files";

    private const int Order = 90;

    public static FileNotices AddTo(Scene scene)
    {
        var notices = new FileNotices();
        var shade = scene
            .Canvas("FileNotices", order: Order)
            .Dialog(
                "FileNotice",
                Heading,
                sheet =>
                {
                    notices.text = sheet.Label("");
                    sheet.Row(align: Align.Right).Button("OK", notices.Dismiss).Escapes().Primary().Wide(140);
                },
                width: 720
            );
        shade.Object.Active = false;
        notices.panel = shade.Object;
        scene.Add("FileNotices").Add(notices);
        return notices;
    }
}
