using Veltmark.Game.Flow;
using Veltmark.Game.Skirmish.Modified;
using Veltmark.Game.Text;

namespace Veltmark.Tests.Game.Skirmish;

public sealed class DesignedMapTests : IDisposable
{
    private readonly Sandbox sandbox = Sandbox.Open(SceneAddresses.ModifiedSkirmish);

    public void Dispose() => sandbox.Dispose();

    private ModSkirmishSettingSCR Screen => sandbox.Scene.Require<ModSkirmishSettingSCR>();

    private Settings Store => sandbox.World.Settings;

    [Fact]
    public void Changing_only_the_fog_stores_both_sides_as_the_screen_shows_them()
    {
        Screen.isEnemyRob = false;

        Screen.FowChanged(true);

        Assert.Equal(
            (0, 1, 1),
            (
                Store.GetInt(ModSkirmishSettingSCR.EnemyRobKey),
                Store.GetInt(ModSkirmishSettingSCR.MapRobKey),
                Store.GetInt(ModSkirmishSettingSCR.FowKey)
            )
        );
    }

    [Fact]
    public void The_fog_read_back_survives_a_side_change_and_the_start_stores_the_sides_first()
    {
        Store.SetInt(ModSkirmishSettingSCR.FowKey, 1);
        Screen.LoadFoW();
        Screen.PlayerTeamChanged(true);
        Assert.Equal(1, Store.GetInt(ModSkirmishSettingSCR.FowKey));

        Store.Delete(ModSkirmishSettingSCR.MapRobKey);
        Screen.isMapRob = false;
        Screen.StartMission();

        Assert.Equal(0, Store.GetInt(ModSkirmishSettingSCR.MapRobKey, fallback: 1));
    }

    [Fact]
    public void A_slider_between_the_steps_keeps_the_difficulty_and_the_language_is_written_back_unchanged()
    {
        sandbox.World.Data.Write(LanguageFile.Name, new LngChk { langCode = "hu", difficulty = 2 });
        Screen.LoadDiff();
        Screen.diffSlider!.WholeNumbers = false;
        Screen.diffSlider.SetSilently(1.5f);

        Screen.SaveDiff();

        var stored = LanguageFile.Load(sandbox.World.Data);
        Assert.Equal(("hu", 2), (stored.langCode, stored.difficulty));
    }

    [Fact]
    public void A_map_start_keeps_the_maps_own_values_for_keys_never_stored()
    {
        Store.SetInt(ModSkirmishSettingSCR.EnemyRobKey, 0);
        var starter = sandbox.Scene.Add("Starter").Add(new ModSkirmishStarterSCR { isFowON = true });
        starter.Enabled = false;
        starter.isMapRob = false;

        starter.LoadSettings();

        Assert.Equal((false, false, true), (starter.isEnemyRob, starter.isMapRob, starter.isFowON));
    }
}
