/*
 * Draws one background from a list, loops it at a fraction of the effects volume and frees it with
 * the music. OnStart schedules InitializeAndPlay after a delay; until then, and after a failed
 * load, ambient is null and pausing or resuming does nothing.
 */
using Veltmark.Game.Graphics;

namespace Veltmark.Game.Presentation.Sound.Music;

// The background loop. Unlike the music, it stands still while the game is paused.
public sealed partial class zeneTeszt
{
    private const float AmbientLevel = 1 / 5.8f;

    [Setting]
    public IReadOnlyList<string> ambientClipNames = [];

    [Setting]
    public SaveLoadSettings saveLoadSettingsSCR = null!;

    private Track? ambient;

    /// <summary>Whether the background is sounding.</summary>
    public bool isPlaying => ambient is { IsPlaying: true };

    public void PauseAmbient() => ambient?.Pause();

    public void ResumeAmbient()
    {
        if (ambient is null || isPlaying)
            return;

        // The volume is read anew at each start, so a changed effects volume is heard only from
        // the next resume.
        ambient.Volume = saveLoadSettingsSCR.volumeEff * AmbientLevel;
        ambient.Loop();
    }

    private void InitializeAndPlay()
    {
        if (ambientClipNames.Count == 0)
        {
            World.Log.Warning("Nincs megadva ambient hangfájl.");
            return;
        }

        var address = World.Looks.Pick(ambientClipNames);
        ambient = World.Audio.LoadTrack(address);
        if (ambient is null)
            World.Log.Warning($"Ambient hang betöltése sikertelen: {address}");
        ResumeAmbient();
    }

    private void ReleaseAmbient()
    {
        ambient?.Release();
        // Without this, a later ResumeAmbient would try to loop a released track.
        ambient = null;
    }
}
