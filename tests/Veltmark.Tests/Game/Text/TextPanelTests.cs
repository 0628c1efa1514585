using Veltmark.Game.Text;
using Veltmark.Scenes.Text;

namespace Veltmark.Tests.Game.Text;

public sealed class TextPanelTests : IDisposable
{
    private readonly Sandbox sandbox = Sandbox.Open(TextShowcase.Address);

    public void Dispose() => sandbox.Dispose();

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(1, 0)]
    public void The_difficulty_is_set_once_whenever_the_hint_is_closed(float seconds, float scaleBeforeClosing)
    {
        var panel = sandbox.Scene.Find<HintCanvasSCR>()!;
        List<int> difficulties = [];
        panel.DifficultyDue.Add(difficulties.Add);

        sandbox.Run(seconds);
        Assert.Equal(scaleBeforeClosing, sandbox.World.Time.Scale);
        panel.Destroythis();
        sandbox.Run(1);

        Assert.Equal([1], difficulties);
        Assert.Equal(1, sandbox.World.Time.Scale);
    }

    [Theory]
    [InlineData("en", 83)]
    [InlineData("le", 6)]
    public void Intel_without_a_text_keeps_the_last_one_and_still_pauses(string code, int item)
    {
        var panel = sandbox.Scene.Require<IntelCanvasSCR>();
        panel.IntelBoxFeleveve(5);
        panel.MehetTovabb();
        LanguageFile.StoreLanguage(sandbox.World.Data, code);

        panel.IntelBoxFeleveve(item);

        Assert.Equal(TextTable.English.Intel[5], panel.intelTextField.Text);
        Assert.Equal(0, sandbox.World.Time.Scale);
    }
}
