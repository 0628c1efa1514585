using Veltmark.Game.Save;
using Veltmark.Game.Skirmish;

namespace Veltmark.Game.Flow;

/// <summary>"Transition video controller": picks the briefing clip of the chosen mission, or goes straight to the texts.</summary>
public sealed class VideoControllerAtvez : Component
{
    [Setting]
    public SceneObject vidContGO = null!;

    [Setting]
    public SceneObject? tvNoiseGO;

    [Setting]
    public VideoPlayer videoPlayer = null!;

    [Setting]
    public PalyaAtvezMethodHelper? palyaAtvezStarterSCR;

    /// <summary>The clips of missions 1 to 21 of each side.</summary>
    [field: Copied]
    public Asset<VideoClip>[] vMut { get; private set; } = new Asset<VideoClip>[MapNumber.LastMission];

    [field: Copied]
    public Asset<VideoClip>[] vRob { get; private set; } = new Asset<VideoClip>[MapNumber.LastMission];

    protected override void OnStart() => LoadVideo();

    public void LoadVideo()
    {
        var (index, side) = Scene.Name == SceneAddresses.Transition ? ChosenMap() : NoMap;

        if (MapIndex.Parse(index) is not { } parsed)
        {
            World.Log.Info("Hiba a pálya számában");
            VideoOut();
            return;
        }

        var number = parsed.Number.Value;
        World.Log.Info("Using int.TryParse: " + index + " , hanyasPalyaKov: " + number);
        var chosenSide = Sides.FromCode(side);
        var clips = chosenSide switch
        {
            Side.Bio => vMut,
            Side.Machine => vRob,
            _ => null,
        };
        if (number <= MapNumber.LastMission && clips is not null && clips[number - 1] is { IsSet: true } clip)
            videoPlayer.Clip = chosenSide is { } own && IsWaveBattle(own, parsed) ? WithoutCallouts(clip) : clip;
        if (number <= MapNumber.LastMission && videoPlayer.Clip.IsSet)
            vidContGO.Active = true;
        else
            VideoOut();
    }

    /// <summary>
    /// Whether the map is played as a wave battle, as the map-start check will find it: no saved battle is pending and
    /// the side's skirmish options name this map. The battle clears the mission's places and stands its rules down, so
    /// its flight points out none of the mission's objectives.
    /// </summary>
    private bool IsWaveBattle(Side side, MapIndex index)
    {
        if (SaveMAPData.PendingChoice(World.Data) is not null)
            return false;
        SkirmishRecord? options =
            side == Side.Machine
                ? World.Data.Read<SkirmishRobDatas>(SkirmishRobDatas.FileName)
                : World.Data.Read<SkirmishMutDatas>(SkirmishMutDatas.FileName);
        return options is not null && SkirmishScenes.SceneOf(side, options.mapNumSV) == index.Number.SceneOf(side);
    }

    private static Asset<VideoClip> WithoutCallouts(Asset<VideoClip> clip) =>
        clip.Value is { } flight ? flight with { Callouts = [] } : clip;

    private static readonly (string Index, string Side) NoMap = ("9999", "none");

    /// <summary>A pending saved battle's map comes before the hand-over file's.</summary>
    private (string Index, string Side) ChosenMap() =>
        SaveMAPData.PendingChoice(World.Data)
        ?? (
            World.Data.Read<BetweenScenes>(BetweenScenes.FileName) is { } stored
                ? (stored.hanyasPalyaEE ?? "", stored.melyikCsapatEE ?? "")
                : NoMap
        );

    /// <summary>Takes the clip's panel away and starts the briefing.</summary>
    public void VideoOut()
    {
        vidContGO.Destroy();
        tvNoiseGO?.Destroy();
        palyaAtvezStarterSCR?.Enabled = true;
    }
}
