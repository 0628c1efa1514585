/*
 * Checks the battle music player, the list player and the results screen's music by the voices
 * that the sandbox's audio holds. A test enters a scene, lets simulated time pass with Run or Step
 * so that loads and switches take effect, and then reads Voices or Music. Tracks and backgrounds
 * are told apart by Repeats: 0 for a track, Voice.Endless for a loop. xUnit builds a new instance
 * for each test case, so no settings or voices carry over between cases.
 */
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation.Sound.Clips;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Game.Presentation.Sound.Music;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Sound;

namespace Veltmark.Tests.Game.Presentation;

public sealed class MusicTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    private IReadOnlyList<Voice> Voices => sandbox.World.Audio.Voices;
    /// <summary>
    /// The query is evaluated anew at each read, so it shows the voices of that moment; stopped
    /// voices and endless backgrounds are left out.
    /// </summary>
    private IEnumerable<Voice> Music => Voices.Where(voice => voice.IsPlaying && voice.Repeats == 0);

    public void Dispose() => sandbox.Dispose();

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_battle_follows_the_stored_switch_and_volume_and_is_silent_once_left(int stored, int tracks)
    {
        sandbox.World.Settings.SetInt("isPlayingMusic", stored);
        sandbox.World.Settings.SetFloat("musVolume", 0.2f);
        StartBattle();
        // One assertion covers both cases: the expected list is a single 0.2 when the switch is
        // stored as 1, and empty when it is 0.
        Assert.Equal(Enumerable.Repeat(0.2f, tracks), Music.Select(voice => voice.Volume));

        sandbox.World.Enter(Scene.Build(sandbox.World, "next", _ => { }));
        sandbox.Step();
        // Voices is read here instead of Music, so the looping background has to be gone as well.
        Assert.Empty(Voices);
    }

    [Fact]
    public void A_picked_track_replaces_the_playing_one_and_the_last_is_followed_by_the_first()
    {
        var player = StartBattle();
        Pick(player.zeneListaEleme, "-  Open Throttle");
        Assert.StartsWith(" Open Throttle - du: ", player.zeneCimeText.Text);

        // Pick has already run 0.1 s of the track, so its full length and 0.2 s more ends past it.
        // Hearing index 0 next shows that the order wraps round.
        sandbox.Run(Assert.Single(Music).Clip.Seconds + 0.2f);
        Assert.Same(ClipOf(0), Assert.Single(Music).Clip);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Random_order_reaches_every_track_and_repeats_one_only_if_it_is_alone(int count)
    {
        var player = StartBattle();
        (player.zenekDarabSzama, player.randomMusic) = (count, true);
        player.SetTrack(1);
        var heard = new HashSet<int>();
        for (var i = 0; i < 20; i++)
        {
            var before = player.actMusicNum;
            player.NextMusic();
            sandbox.Run(0.1f);
            // With one track the number has to stay the same; with three it has to change on each
            // draw.
            Assert.Equal(count == 1, player.actMusicNum == before);
            Assert.Single(Music);
            heard.Add(player.actMusicNum);
        }
        // Track numbers run from 1 to count, unlike the indexes into BattleTrack.All, which start
        // at 0.
        Assert.Equal(Enumerable.Range(1, count), heard.Order());
    }

    [Fact]
    public void Every_track_that_is_let_go_is_released_the_start_up_load_included()
    {
        var player = StartBattle();
        player.LoadThisMusic(1);
        player.LoadThisMusic(1);
        sandbox.Run(0.1f);
        // Two more loads of the same track must leave the count at 2; a replaced load that was
        // kept would raise it.
        Assert.Equal(2, sandbox.World.Audio.LoadedTracks);

        sandbox.World.Enter(Scene.Build(sandbox.World, "next", _ => { }));
        sandbox.Step();
        Assert.Equal(0, sandbox.World.Audio.LoadedTracks);
    }

    [Fact]
    public void The_watchdog_replaces_a_track_that_falls_silent_but_not_one_that_was_switched_off()
    {
        var player = StartBattle();
        // Stopping the voice directly leaves the player's own switch on, which is the state the
        // watchdog has to repair.
        Assert.Single(Music).Stop();
        sandbox.Run(1);
        Assert.Single(Music);

        player.isPlayingFeedBack.IsOn = false;
        // The same second in which the watchdog put a track back above now has to pass without
        // one.
        sandbox.Run(1);
        Assert.Empty(Music);
    }

    [Fact]
    public void A_pause_stops_only_the_background_which_returns_at_the_new_volume()
    {
        var player = StartBattle();
        player.PauseAmbient();
        sandbox.Step();
        Assert.Equal(0, Assert.Single(Voices).Repeats);

        sandbox.Scene.Require<SaveLoadSettings>().volumeEff = 0.58f;
        // No step follows, so the background has to be back, at the volume worked out from the new
        // setting, within the call itself.
        player.ResumeAmbient();
        Assert.Equal(0.1f, Assert.Single(Voices, voice => voice.Repeats == Voice.Endless).Volume, precision: 4);
    }

    [Fact]
    public void The_list_player_plays_what_is_picked_and_ignores_a_track_it_lacks()
    {
        sandbox.World.Enter(Scene.Build(sandbox.World, "music", MusicPanel.BuildDebugScene));
        sandbox.Run(1.2f);
        var player = sandbox.Scene.Require<MusicPlayer>();

        Pick(player.zeneListaEleme, "3- Quiet Engines");
        // Number 10 is not in the list, so the picked track at index 3 has to go on playing.
        player.PlaySpecificTrack(10);
        sandbox.Run(0.1f);
        Assert.Same(ClipOf(3), Assert.Single(Music).Clip);

        player.StopMusic();
        Assert.Empty(Music);
    }

    [Fact]
    public void The_results_lie_over_a_looping_hall_in_which_the_c_tracks_come_three_times_as_often_as_the_a_tracks()
    {
        sandbox.World.Settings.SetFloat("musVolume", 0.3f);
        sandbox.World.Enter(SceneAddresses.Results);
        sandbox.Step();
        var hall = Assert.Single(Voices, voice => voice.Repeats == Voice.Endless);
        Assert.Equal(0.3f, hall.Volume);

        var music = sandbox.Scene.Require<MenuMusicManagerSCR>();
        // Counts are keyed by clip, so a draw from outside Backgrounds.Halls throws instead of
        // passing unnoticed.
        var drawn = Backgrounds.Halls.ToDictionary(track => sandbox.World.Catalog.Get<Clip>(track), _ => 0);
        for (var draw = 0; draw < 3100; draw++)
        {
            music.PlayRandomMusic();
            drawn[Assert.Single(Voices, voice => voice is { IsPlaying: true, Repeats: Voice.Endless }).Clip]++;
        }

        // Averages the draws per track of a weight group, so groups of different sizes compare
        // fairly. The division is between integers; averages of 300 and 100 give a ratio of 3.
        int Share(string weight) =>
            Backgrounds.Halls.Where(track => track.Contains(weight)).Sum(track => drawn[ClipOf(track)])
            / Backgrounds.Halls.Count(track => track.Contains(weight));
        Assert.InRange(Share(" -c") / (float)Share(" -a"), 2.5f, 3.5f);
        Assert.InRange(Share(" -b") / (float)Share(" -a"), 1.6f, 2.4f);
    }

    private Clip ClipOf(string address) => sandbox.World.Catalog.Get<Clip>(address);

    private Clip ClipOf(int index) => sandbox.World.Catalog.Get<Clip>(BattleTrack.All[index].Address);

    /// <summary>
    /// Searches the buttons beside the pattern object, hidden ones included; Single throws unless
    /// exactly one has the caption.
    /// </summary>
    private void Pick(SceneObject pattern, string caption)
    {
        pattern
            .Parent!.GetAllInChildren<Button>(includeInactive: true)
            .Single(button => button.Caption.Text == caption)
            .Click();
        sandbox.Run(0.1f);
    }

    /// <summary>
    /// Builds a scene with only the battle's sound in it and runs it for two seconds, so callers
    /// get a player whose music has already started if the switch allows it.
    /// </summary>
    private zeneTeszt StartBattle()
    {
        var setup = new BattleSetup
        {
            Side = Side.Machine,
            Kind = default,
            FirstCommander = default,
            SecondCommander = default,
            Area = default,
        };
        sandbox.World.Enter(Scene.Build(sandbox.World, "battle", scene => SceneSound.AddTo(new(scene, setup))));
        sandbox.Run(2);
        return sandbox.Scene.Require<zeneTeszt>();
    }
}
