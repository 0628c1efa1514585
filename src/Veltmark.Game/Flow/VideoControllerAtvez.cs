/*
 * Picks a clip from the stored side and map index when the scene starts, and shows the video panel
 * if there is something to play. In all other cases VideoOut removes the panel and enables the
 * component that runs the briefing, so the scene moves on without a video.
 */
namespace Veltmark.Game.Flow;

/// <summary>"Transition video controller": picks the briefing clip of the chosen mission, or goes straight to the texts.</summary>
public sealed class VideoControllerAtvez : Component
{
    public SceneObject vidContGO = null!;
    public SceneObject? tvNoiseGO;
    public VideoPlayer videoPlayer = null!;
    public PalyaAtvezMethodHelper? palyaAtvezStarterSCR;

    /// <summary>The clips of missions 1 to 21 of each side.</summary>
    public Asset<VideoClip>[] vMut = new Asset<VideoClip>[MapNumber.LastMission];

    public Asset<VideoClip>[] vRob = new Asset<VideoClip>[MapNumber.LastMission];

    protected override void OnStart() => LoadVideo();

    public void LoadVideo()
    {
        // These values remain when the scene is not the transition or no record is stored.
        var (index, side) = ("9999", "none");
        if (
            Scene.Name == SceneAddresses.Transition
            && World.Data.Read<BetweenScenes>(BetweenScenes.FileName) is { } stored
        )
            (index, side) = (stored.hanyasPalyaEE ?? "", stored.melyikCsapatEE ?? "");

        if (MapIndex.Parse(index) is not { } parsed)
        {
            World.Log.Info("Hiba a pálya számában");
            VideoOut();
            return;
        }

        var number = parsed.Number.Value;
        World.Log.Info("Using int.TryParse: " + index + " , hanyasPalyaKov: " + number);
        var clips = Sides.FromCode(side) switch
        {
            Side.Bio => vMut,
            Side.Machine => vRob,
            _ => null,
        };
        // Missions count from 1 and clips from 0. The range is tested first, so that a number past
        // the last mission never indexes the array.
        if (number <= MapNumber.LastMission && clips is not null && clips[number - 1].IsSet)
            videoPlayer.Clip = clips[number - 1];
        // Tests the player's clip and not the array's, so a clip already set on the player is
        // shown when the mission has none of its own.
        if (number <= MapNumber.LastMission && videoPlayer.Clip.IsSet)
            vidContGO.Active = true;
        else
            VideoOut();
    }

    /// <summary>Takes the clip's panel away and starts the briefing.</summary>
    public void VideoOut()
    {
        vidContGO.Destroy();
        tvNoiseGO?.Destroy();
        palyaAtvezStarterSCR?.Enabled = true;
    }
}
