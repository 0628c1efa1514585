namespace Veltmark.Game.Presentation.Sound.Clips;

/// <summary>The addresses of the menus' sounds.</summary>
public static class MenuClips
{
    public const string TypeWriter = BattleClips.Folder + "TypeWriter/typeWriterSound.wav";
    public const string Step = Folder + "sonvale-robot-step-1417.wav";
    public const string CapsuleIn = Folder + "gep_kattan_forog.wav";
    public const string TextBox = Folder + "gep_forog.wav";
    public const string Stamp = Folder + "Click_Heavy_00.mp3";
    public const string Success = Folder + "UI Hits Game3.wav";
    public const string Tuning = Folder + "Recharge Energy or Skill UI Sound 1.wav";
    public const string BriefingSkip = Folder + "Recharge Energy or Skill UI Sound 2.wav";
    public const string ResultsSkip = Folder + "Recharge Energy or Skill UI Sound 3.wav";
    public const string Click = Folder + "Recharge Energy or Skill UI Sound 4.wav";
    public const string Confirm = Folder + "Recharge Energy or Skill UI Sound 8.wav";

    private const string Folder = BattleClips.Folder + "mission_compl_scene_sounds/";

    /// <summary>The fill of a bar up to which each count-up tick is used.</summary>
    private static readonly float[] TickBands = [0.12f, 0.25f, 0.37f, 0.5f, 0.62f, 0.75f, 0.87f, 1, 1.1f];

    /// <summary>The count-up ticks, rising in pitch.</summary>
    public static IReadOnlyList<string> Ticks { get; } =
    [.. TickBands.Select((_, band) => $"{Folder}penz_rov_alap{band:#}.wav")];

    /// <summary>The tick for a bar that is so full, or none beyond the last band.</summary>
    public static string? TickAt(float percent)
    {
        for (var band = 0; band < TickBands.Length; band++)
        {
            if (percent / 100 <= TickBands[band])
                return Ticks[band];
        }

        return null;
    }
}
