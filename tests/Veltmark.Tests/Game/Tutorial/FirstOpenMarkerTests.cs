/*
 * Runs two small hand-built scenes and checks what each does with the first-open marker in the
 * sandbox world's data. Both scenes of the saver test are entered in the same sandbox, so the
 * marker written by the first is there for the second. xUnit makes a new instance for each test,
 * so no marker passes from one test to the other.
 */
using Veltmark.Game.Tutorial;

namespace Veltmark.Tests.Game.Tutorial;

/// <summary>The two pieces of the first launch that write the marker where the boot scene has not.</summary>
public sealed class FirstOpenMarkerTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    private SceneObject EnterWithSaver()
    {
        SceneObject? panel = null;
        sandbox.World.Enter(Scene.Build(sandbox.World, "first-open", scene =>
            {
                panel = scene.Add("LanguagePanel", active: false);
                scene.Add("Saver").Add(new TtrlFirstOpenSaverSCR { langPanelGO = panel });
            }));
        sandbox.Step();
        return panel!;
    }

    [Fact]
    public void The_saver_writes_a_missing_marker_and_a_later_load_opens_the_language_panel()
    {
        var panel = EnterWithSaver();

        Assert.True(FirstOpen.HasHappened(sandbox.World.Data));
        Assert.False(panel.Active);

        // This second entry builds a new, inactive panel, so finding it active means the saver
        // opened it because the marker was already there.
        Assert.True(EnterWithSaver().Active);
    }

    [Fact]
    public void The_first_task_panel_writes_the_marker_stops_the_game_and_lets_it_go_on_when_closed()
    {
        TtrlFirstTaskPanelSCR? task = null;
        sandbox.World.Enter(
            Scene.Build(sandbox.World, "first-task", scene =>
                task = scene.Add("TaskPanel").Add(new TtrlFirstTaskPanelSCR())
            )
        );

        sandbox.Run(1.2f);

        Assert.True(FirstOpen.HasHappened(sandbox.World.Data));
        Assert.Equal(0, sandbox.World.Time.Scale);

        task!.CloseThis();
        sandbox.Step();

        // Closing gives the scale back, from 0 to 1, and the panel's object is gone one step
        // later.
        Assert.Equal(1, sandbox.World.Time.Scale);
        Assert.False(task.Object.Exists());
    }
}
