using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Sound.Clips;

namespace Veltmark.Game.Presentation.Sound.Menus;

/// <summary>The one sound manager of a menu scene: a pool of a few clips, and perhaps a background.</summary>
/// <param name="loadsSettings">False where the scene has a settings loader of its own.</param>
public abstract class SceneSoundManager(
    int streams,
    IReadOnlyList<string> clips,
    string? background = null,
    bool loadsSettings = true
) : MenuSound
{
    private const float TypeWriterLevel = 1 / 1.5f;

    /// <summary>The typed texts of the scene, which tick through this manager.</summary>
    [Setting]
    public IReadOnlyList<TypeWriterEffect> typeWriterSCR = [];

    private SoundPool? pool;

    /// <summary>The tick of one typed character. It is silent in a scene that has no typed texts.</summary>
    public void TypeWriterHangja() => Play(MenuClips.TypeWriter, TypeWriterLevel);

    protected void Play(string? clip, float level = 1)
    {
        if (clip is not null)
            pool?.Play(clip, level * saveLoadSettingsSCR.volumeEff);
    }

    protected override void OnStart()
    {
        if (loadsSettings)
            saveLoadSettingsSCR.LoadSettingsAtTankTuning();

        pool = World.Audio.CreatePool(streams);
        foreach (var clip in clips)
            pool.Load(clip);

        if (background is not null)
            Background = World.Audio.LoadTrack(background, loaded: StartBGmusic);

        foreach (var typeWriter in typeWriterSCR)
            Link(typeWriter);
    }

    private void Link(TypeWriterEffect typeWriter)
    {
        switch (this)
        {
            case SoundManagerSCR_achievements achievements:
                typeWriter.soundManagerSCRachi = achievements;
                break;
            case SoundManagerSCR_atvezeto briefing:
                typeWriter.soundManagerSCRatvez = briefing;
                break;
            case SoundManagerSCR_missionCompl results:
                typeWriter.soundManagerSCRmsnComp = results;
                break;
        }

        typeWriter.SoundManagerKereso();
    }

    protected override void OnRemoved(Cause cause)
    {
        base.OnRemoved(cause);
        pool?.Release();
    }
}
