/*
 * Checks battle effects and menu backgrounds by the voices they start, their volumes and when they
 * end. Battle tests add the sound manager to the sandbox's current scene through AddBattleSound,
 * while menu tests store volumes first and then enter a scene that reads them.
 */
using Veltmark.Game;
using Veltmark.Game.Enemy;
using Veltmark.Game.Environment.Wildlife;
using Veltmark.Game.Graphics;
using Veltmark.Game.Presentation.Sound;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Scenes.Sound;

namespace Veltmark.Tests.Game.Presentation;

public sealed class SoundManagerTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    private IReadOnlyList<Voice> Voices => sandbox.World.Audio.Voices;

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_shot_fades_with_distance_and_startles_only_when_it_is_heard()
    {
        var sound = AddBattleSound();
        var wolf = sandbox.Scene.Add("Wolf", at: new(20, 0, 0)).Add<WolfAI>();
        wolf.Object.Tag = Tags.Wolf;
        wolf.Object.Add<SphereCollider>();
        sandbox.Run(1);

        // The silent shot has to come first, because a wolf scared by the audible one would spoil
        // the check. At 10001 no voice starts; at 2500 one plays at 0.375.
        sound.BulletShot(10001, Vector3.Zero);
        Assert.Equal((0, false), (Voices.Count, wolf.isScared));

        sound.BulletShot(2500, Vector3.Zero);
        Assert.Equal((0.375f, true), (Assert.Single(Voices).Volume, wolf.isScared));
    }

    [Fact]
    public void An_engine_asked_for_before_its_clip_has_loaded_is_heard_and_then_fades_out()
    {
        var sound = AddBattleSound();
        // Nothing has run since the manager was added, so the request comes before the clip is
        // ready and has to be remembered.
        sound.JarmuHang(1);
        sandbox.Run(5);
        Assert.Equal(0.5f / 4.5f, Assert.Single(Voices).Volume, precision: 4);
        Assert.Equal(1.6f, Voices[0].Rate, precision: 4);

        sound.JarmuHangLeallit();
        // The fade has to finish within 0.7 s, removing the voice and clearing isPlaying too.
        sandbox.Run(0.7f);
        Assert.Equal((0, false), (Voices.Count, sound.isPlaying));
    }

    [Fact]
    public void A_selection_that_answers_and_each_tapped_order_are_voiced_and_a_quiet_selection_is_not()
    {
        AddBattleSound();
        var unit = sandbox.Scene.Add("Unit");
        sandbox.Run(3);

        sandbox.Scene.Events.Raise(new UnitSelected(unit, Answers: false));
        Assert.Empty(Voices);

        sandbox.Scene.Events.Raise(new UnitSelected(unit, Answers: true));
        sandbox.Scene.Events.Raise(new PlayerOrdered(Attack: false));
        sandbox.Scene.Events.Raise(new PlayerOrdered(Attack: true));
        // One voice for the answering selection and one for each of the two orders, all started
        // without a step between them, so none may replace another.
        Assert.Equal(3, Voices.Count);
    }

    [Fact]
    public void A_background_loops_at_the_stored_volume_until_its_scene_ends()
    {
        var world = sandbox.World;
        world.Settings.SetFloat("musVolume", 0.2f);
        world.Enter(Scene.Build(world, "menu", scene => scene.AddSound<SoundManagerSCR_atvezeto>()));
        // Half a minute of play shows that the sound keeps going as a single voice.
        sandbox.Run(30);
        Assert.Equal(0.2f, Assert.Single(Voices).Volume);

        world.Enter(Scene.Build(world, "next", _ => { }));
        sandbox.Step();
        Assert.Empty(Voices);
    }

    [Theory]
    [InlineData("startScene")]
    [InlineData("TerkepScene")]
    [InlineData("atvezetoScene")]
    [InlineData("missionCompletedScene")]
    [InlineData("TankTuningScene")]
    [InlineData("kiteroScene")]
    [InlineData("SwUpgraderScene")]
    public void A_menu_plays_its_background_and_its_buttons_at_the_stored_volumes(string address)
    {
        var world = sandbox.World;
        world.Settings.SetFloat("musVolume", 0.2f);
        world.Settings.SetFloat("effVolume", 0.3f);
        world.Enter(address);
        sandbox.Run(6);
        Assert.Equal(0.2f, Assert.Single(Voices, voice => voice.Repeats == Voice.Endless).Volume);

        // Only a scene with the tuning sound manager has a button sound to try; for the others the
        // background check is the whole test.
        if (sandbox.Scene.Optional<SoundManagerSCR_tankTuning>() is not { } tuning)
            return;
        tuning.BtnClickHangja();
        // The click's voice is expected at the end of the list, as the newest.
        Assert.Equal(0.3f, Voices[^1].Volume);
    }

    private SoundManagerSCR_battle_main AddBattleSound()
    {
        var host = sandbox.Scene.Add("Sound");
        // The inner Add runs first, so the settings are already on the host when the manager joins
        // it.
        return host.Add(new SoundManagerSCR_battle_main { saveLoadSettingsSCR = host.Add<SaveLoadSettings>() });
    }
}
