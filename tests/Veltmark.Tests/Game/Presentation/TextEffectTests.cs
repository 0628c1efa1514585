/*
 * Steps the typewriter, the blinker and the self-removing components through simulated time and
 * checks the text, alpha or existence they have reached. The waits are tied to the sandbox's rate
 * of 60 steps a second, so changing an effect's timing means working them out again.
 */
using Veltmark.Dev;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Utilities;

namespace Veltmark.Tests.Game.Presentation;

public sealed class TextEffectTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_typewriter_pauses_between_letters_but_not_inside_a_tag_and_hides_its_button_at_the_end()
    {
        var (writer, button) = TypeWriter("ab<b>c");
        (writer.irasSebesseg, writer.irasSebessegIG) = (0.1f, 0.1f);
        writer.IrjaKi();
        Assert.Equal(("a", true), (writer.ideIrjaKi.Text, button.Active));

        sandbox.Run(0.1f);
        Assert.Equal("ab", writer.ideIrjaKi.Text);
        // After one pause of 0.1 s, the three characters of the tag get a step of 1/60 s each,
        // 0.15 s in all; full pauses between them would take far longer.
        sandbox.Run(0.1f + 3 / 60f);
        Assert.Equal("ab<b>", writer.ideIrjaKi.Text);
        sandbox.Run(0.2f);
        Assert.Equal(("ab<b>c", false), (writer.ideIrjaKi.Text, button.Active));
    }

    [Fact]
    public void Finishing_at_once_cancels_a_delayed_start_and_retyping_takes_the_label_s_own_text()
    {
        var (writer, _) = TypeWriter("");
        writer.ideIrjaKi.Text = "Briefing";
        // The writer's own text is empty, so it takes over the label's text and starts again from
        // its first letter.
        writer.IrjaKi();
        Assert.Equal(("B", "Briefing"), (writer.ideIrjaKi.Text, writer.effektelendoSzoveg));

        writer.Kesleltetes(1);
        writer.AzonnalIrjaKi();
        // Two seconds pass the delayed start at one second, which would have cut the text back to
        // "B".
        sandbox.Run(2);
        Assert.Equal("Briefing", writer.ideIrjaKi.Text);
    }

    [Fact]
    public void A_blinker_fades_between_none_and_full_and_gets_its_own_alpha_back_once_stopped()
    {
        var image = sandbox.Scene.Add("Arrow").Add(new Image { Color = Color.White.WithAlpha(0.6f) });
        var blink = image.Object.Add<VillogasEffektScr>();
        var seen = new List<float>();
        for (var step = 0; step < 4 * 60; step++, sandbox.Step())
            seen.Add(image.Color.A);
        // The 240 samples cover four seconds, and the comparison is exact, so the fade has to
        // touch both 0 and 1.
        Assert.Equal((0, 1), (seen.Min(), seen.Max()));

        blink.StopThis();
        sandbox.Run(1.8f);
        Assert.Equal(0.6f, image.Color.A, precision: 3);
    }

    [Fact]
    public void Closers_go_after_their_time_and_a_counter_without_one_at_once()
    {
        var closer = sandbox.Scene.Add("Closer").Add<onBezaras>();
        var counter = sandbox.Scene.Add("Counter").Add<DestroyThisCounter>();
        sandbox.Run(0.1f);
        Assert.Equal((true, false), (closer.Exists(), counter.Exists()));
        sandbox.Run(1);
        Assert.False(closer.Exists());
    }

    private (TypeWriterEffect Writer, SceneObject Button) TypeWriter(string text)
    {
        var host = sandbox.Scene.Add("Text");
        // The button starts hidden, so a test that finds it active knows that the writer showed
        // it.
        var button = sandbox.Scene.Add("Skip", active: false);
        var writer = host.Add(
            new TypeWriterEffect
            {
                ideIrjaKi = host.Add<Label>(),
                effektelendoSzoveg = text,
                StopWritingButton = button,
            }
        );
        sandbox.Step();
        return (writer, button);
    }
}
