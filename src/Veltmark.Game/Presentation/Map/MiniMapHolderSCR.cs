using Veltmark.Game.Presentation.Sound;

namespace Veltmark.Game.Presentation.Map;

/// <summary>The minimap: open for a number of frames, over the production controls, which it hides meanwhile.</summary>
public sealed class MiniMapHolderSCR : Component
{
    public const float OpenFrames = 200;

    private const float NoiseTurn = 90;

    /// <summary>Frames left.</summary>
    [field: Copied]
    public float timeRemaining { get; private set; }

    /// <summary>Winds the countdown back to a full opening, before the map is shown.</summary>
    public void Rewind() => timeRemaining = OpenFrames;

    [Setting]
    public ProgressBar? trSlider;

    [Setting]
    public Widget? noiseEffectIMG;

    [Setting]
    public SceneObject miniMapCamGO = null!;

    [Setting]
    public SceneObject? gyartasBTN;

    [field: Copied]
    public SceneObject? gyartasPANEL { get; private set; }

    /// <summary>The production button or panel was shown when the minimap opened.</summary>
    [Copied]
    private bool gyartBtnAktivVoltE;

    [Setting]
    public SoundManagerSCR_battle_main? SoundManagerSCR;

    [Setting]
    public MiniMapCamMoverSCR2? miniMapMoverSCR;

    private float fullTime = OpenFrames;

    /// <summary>Notes, at every opening, whether production was on show, and hides it.</summary>
    public void HideProduction()
    {
        gyartBtnAktivVoltE = gyartasBTN is { Active: true } || gyartasPANEL is { Active: true };
        gyartasBTN?.Active = false;
        gyartasPANEL?.Active = false;
    }

    public void CloseMAP()
    {
        if (gyartBtnAktivVoltE)
            gyartasBTN?.Active = true;
        miniMapCamGO.Active = false;
        if (miniMapMoverSCR?.movMan is { } command)
            command.SetMapDrag(false);
        Object.Active = false;
    }

    protected override void OnEnabled()
    {
        fullTime = MathF.Max(1, timeRemaining);
        SoundManagerSCR?.PingMap();
    }

    protected override void OnFrame()
    {
        noiseEffectIMG?.Angle += NoiseTurn;
        timeRemaining--;
        trSlider?.Value = Maths.Clamp01(timeRemaining / fullTime);
        if (timeRemaining <= 0)
            CloseMAP();
    }
}
