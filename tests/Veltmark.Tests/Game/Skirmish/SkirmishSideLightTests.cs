using Veltmark.Engine.Interface.Controls;
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Scenes.Widgets;
using Veltmark.Tests.Game.Flow;

namespace Veltmark.Tests.Game.Skirmish;

public sealed class SkirmishSideLightTests : IDisposable
{
    private readonly Sandbox sandbox = Sandbox.Open(SceneAddresses.Skirmish);

    public void Dispose() => sandbox.Dispose();

    private T At<T>(string path)
        where T : Widget => sandbox.Scene.Locate("/Canvas/Skirmish/" + path)!.Get<T>()!;

    [Theory]
    [InlineData("MUTCard/MutTeam", "ROBCard/RobTeam")]
    [InlineData("ROBCard/RobTeam", "MUTCard/MutTeam")]
    public void The_set_up_takes_the_light_of_the_side_picked_last_and_the_cards_keep_their_own(
        string first,
        string last
    )
    {
        var side = last.StartsWith("MUT", StringComparison.Ordinal) ? Side.Bio : Side.Machine;
        At<Button>("TeamSelect/Teams/" + first).Clicked.Raise();
        At<Button>("TeamSelect/Teams/" + last).Clicked.Raise();

        var light = Theme.AccentOf(side);
        var options = side.Code + "Options";
        Assert.Equal(
            (light, light, light, light, light),
            (
                At<Button>("MapPanel/Choices/Roads/Next").Color,
                At<Button>($"Summary/{options}/Map/Summary").Color,
                At<Slider>($"Summary/{options}/Enemy/TechLevel").Accent,
                At<Toggle>($"Summary/{options}/Yours/Factory").Accent,
                At<Image>("Stripe").Color
            )
        );
        Assert.Equal(
            (Theme.AccentOf(Side.Machine), Theme.AccentOf(Side.Bio)),
            (At<Button>("TeamSelect/Teams/ROBCard/RobTeam").Color, At<Button>("TeamSelect/Teams/MUTCard/MutTeam").Color)
        );
    }
}
