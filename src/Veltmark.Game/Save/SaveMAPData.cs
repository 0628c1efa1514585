using System.Globalization;

namespace Veltmark.Game.Save;

/// <summary>
/// "Save map data": a saved battle, a header and one entry per tagged object in parallel arrays. Chosen in the save
/// browser, it is also the pending-load marker, which holds only the map, the side and the file number, and takes
/// the place of the hand-over file until the battle has begun.
/// </summary>
public sealed class SaveMAPData
{
    public const string Folder = "/saves";
    public const string LoadMarker = Folder + "/Loading.sva";
    public const string Extension = ".sss";
    public const string QuickSave = "QuickSave";
    public const string TimeFormat = "HH:mm dd MMMM, yyyy";
    public const int Seats = 7;

    /// <summary>The map's number; in the marker, its index from 0.</summary>
    public int hanyasPalyaSS;

    /// <summary>"Bio or machine": the map's side, "MUT" or "ROB".</summary>
    public string? mutVAGYrobSS;
    public float earnedXPSS;
    public float receivedXPSS;
    public int killsSS;
    public int moneySS;

    /// <summary>"Time gone by": the mission seconds played, earlier loads included.</summary>
    public float elteltIdoSS;

    /// <summary>The second clock, which a map may keep a countdown in.</summary>
    public float elteltIdo2SS;

    /// <summary>Not written: the picture of the fog of war.</summary>
    public string? fogOfWarKepFajlNeveSS;

    /// <summary>"Time of saving", as the player reads it.</summary>
    public string? mentesIdejeSS;

    /// <summary>"Name of the save", as the player typed it.</summary>
    public string? mentesNeveSS;

    /// <summary>Not written: the file's name as text.</summary>
    public string? mentesFileNeveSS;

    /// <summary>"Save file name number": the file that the battle is saved in.</summary>
    public int mentesFileNeveSzamSS;

    // How many objects of each tag, and of all ("szama" is "the number of").
    public int mainCamSzamaSS;
    public int kir1XSzamaSS;
    public int kir2XSzamaSS;
    public int kirXSzamaSS;
    public int kirRRSzamaSS;
    public int kristalySzamaSS;
    public int hordoSzamaSS;
    public int civilSzamaSS;
    public int toolBoxSzamaSS;
    public int ellensegSzamaSS;
    public int osszesObjectSzamaSS;

    /// <summary>"Vehicle's number": the entry's own index.</summary>
    public int[]? jarmuSorszamSS;

    /// <summary>"Vehicle's tag" and "vehicle's type".</summary>
    public string[]? jarmuTagjeSS;
    public string[]? jarmuTipusSS;
    public float[]? posXSS;
    public float[]? posYSS;
    public float[]? posZSS;
    public float[]? rotYSS;
    public float[]? actualHPSS;
    public float[]? maxHPSS;
    public float[]? armorSS;
    public float[]? experienceSS;

    /// <summary>"Experience step": the promotion step.</summary>
    public float[]? experienceLepcsofokSS;
    public int[]? mainGunAmmoSS;

    /// <summary>"Shield": the level carried, 1 to 3, or 0.</summary>
    public int[]? pajzsSS;

    /// <summary>"Scope": 1 when the unit has one.</summary>
    public int[]? tavcsoSS;

    /// <summary>"Shield's HP".</summary>
    public float[]? pajzsHPjaSS;

    /// <summary>"Scope's scaled diameter": the view-range ring's scale.</summary>
    public float[]? tavcsoScalezottAtmerojeSS;

    /// <summary>"Tool box level": a map element's level, an enemy's target mode, or a load's stock.</summary>
    public int[]? toolBoxSzintjeSS;

    /// <summary>"Moved" and where to.</summary>
    public bool[]? mozgatvaSS;
    public float[]? mozgCelXSS;
    public float[]? mozgCelYSS;
    public float[]? mozgCelZSS;

    /// <summary>"Attacks" and where.</summary>
    public bool[]? tamadSS;
    public float[]? tamCelXSS;
    public float[]? tamCelYSS;
    public float[]? tamCelZSS;

    /// <summary>"Carries": a hooked load, a hitched trailer or a medic's errand.</summary>
    public bool[]? szallitESS;

    /// <summary>"Name of the carried box", or the template of a mission unit.</summary>
    public string[]? szallitottDobozNeveSS;

    /// <summary>"Carries people".</summary>
    public bool[]? embertSzallitESS;

    /// <summary>"Carried people": passengers, or a medic's target number.</summary>
    public int[]? szallitottSzemelyekSS;

    /// <summary>"Carried person's type" in each seat, "0" when empty.</summary>
    [Numbered("szallSzemTip{0}SS")]
    public string[]?[] szallSzemTipSS = new string[]?[Seats];

    [Numbered("szallSzemActualHP{0}SS", Interleaved = true)]
    public float[]?[] szallSzemActualHPSS = new float[]?[Seats];

    [Numbered("szallSzemmaxHP{0}SS", Interleaved = true)]
    public float[]?[] szallSzemmaxHPSS = new float[]?[Seats];

    [Numbered("szallSzemArmor{0}SS", Interleaved = true)]
    public float[]?[] szallSzemArmorSS = new float[]?[Seats];

    [Numbered("szallSzemexperience{0}SS", Interleaved = true)]
    public float[]?[] szallSzemexperienceSS = new float[]?[Seats];

    [Numbered("szallSzemexperienceLepcsofok{0}SS", Interleaved = true)]
    public float[]?[] szallSzemexperienceLepcsofokSS = new float[]?[Seats];

    /// <summary>"Unique number for saving": the save id that links point at.</summary>
    public int[]? egyediSorszamIDmenteshezSS;

    /// <summary>"Is it a tower": dug in.</summary>
    public bool[]? orToronyESS;

    /// <summary>"Is it itself a shield".</summary>
    public bool[]? oMagaPajzsESS;
    public int difficultySS;

    /// <summary>The file of save number n.</summary>
    public static string FileOf(int number) => $"{Folder}/{number.ToString(CultureInfo.InvariantCulture)}{Extension}";

    /// <summary>The file of a save's base name; none means the quick save.</summary>
    public static string FileOf(string? name) => $"{Folder}/{name ?? QuickSave}{Extension}";

    /// <summary>The pending saved battle's choice, if one is pending and readable.</summary>
    public static (string Index, string Side)? PendingChoice(DataFolder data) =>
        data.Exists(LoadMarker) && data.Read<SaveMAPData>(LoadMarker) is { } marker
            ? (marker.hanyasPalyaSS.ToString(CultureInfo.InvariantCulture), marker.mutVAGYrobSS ?? "")
            : null;
}
