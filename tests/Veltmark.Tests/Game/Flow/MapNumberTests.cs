/*
 * Checks the conversions between scene names, map numbers counted from one and file indexes
 * counted from zero.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;

namespace Veltmark.Tests.Game.Flow;

public sealed class MapNumberTests
{
    /// <summary>
    /// The last run of digits counts even when letters follow it, so R22TutorialUj gives 22. A name
    /// without digits gives 0.
    /// </summary>
    [Theory]
    [InlineData("Robot000001", 1, true)]
    [InlineData("Mutant12", 12, true)]
    [InlineData("Robot41", 41, true)]
    [InlineData("R22TutorialUj", 22, false)]
    [InlineData("TutorialMAP3", 3, false)]
    [InlineData("v4", 4, false)]
    [InlineData("startScene", 0, false)]
    public void A_scene_name_gives_the_number_of_its_last_digits_and_only_maps_count_as_maps(
        string scene,
        int number,
        bool isMap
    )
    {
        Assert.Equal(number, MapNumber.OfScene(scene).Value);
        Assert.Equal(isMap, MapNumber.IsMapScene(scene));
    }

    /// <summary>
    /// Padding, spaces, letters and values above 40 are refused rather than repaired.
    /// </summary>
    [Theory]
    [InlineData("0", 0)]
    [InlineData("9", 9)]
    [InlineData("40", 40)]
    [InlineData("41", null)]
    [InlineData("05", null)]
    [InlineData(" 5", null)]
    [InlineData("0tv", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void An_index_is_read_only_as_the_files_spell_it(string? text, int? index) =>
        Assert.Equal(index, MapIndex.Parse(text)?.Value);

    /// <summary>
    /// Index 9 means map 10. Map 1 has the long spelling 000001, while the others here use two
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(0, Side.Machine, "Robot000001")]
    [InlineData(1, Side.Machine, "Robot02")]
    [InlineData(9, Side.Bio, "Mutant10")]
    [InlineData(40, Side.Bio, "Mutant41")]
    public void An_index_names_the_scene_of_the_map_after_it(int index, Side side, string scene) =>
        Assert.Equal(scene, new MapIndex(index).Number.SceneOf(side));
}
