namespace Veltmark.Game.Text;

/// <summary>
/// The file with the player's language and difficulty. Several screens write it, so each changes only its own
/// field, and takes the other from the file at that moment.
/// </summary>
public static class LanguageFile
{
    public const string Name = "/saves/TextsLng.rvj";
    public const int DefaultDifficulty = 1;

    /// <summary>The values as stored, unchecked; English and medium when the file is missing or damaged.</summary>
    public static LngChk Load(DataFolder data) =>
        Stored(data) ?? new() { langCode = Languages.English, difficulty = DefaultDifficulty };

    public static LngChk? Stored(DataFolder data) => data.Read<LngChk>(Name);

    public static bool StoreLanguage(DataFolder data, string? code) =>
        data.Write(Name, new LngChk { langCode = code, difficulty = Load(data).difficulty });

    public static bool StoreDifficulty(DataFolder data, int difficulty) =>
        data.Write(Name, new LngChk { langCode = Load(data).langCode, difficulty = difficulty });

    /// <summary>The difficulty that a slider stands on; none between the steps or beyond them.</summary>
    public static int? DifficultyAt(float sliderValue) => sliderValue is 0 or 1 or 2 ? (int)sliderValue : null;
}
