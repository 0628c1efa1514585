namespace Veltmark.Game.Flow;

/// <summary>"Between scenes": the hand-over file's record, the next map and the last mission's results.</summary>
public sealed class BetweenScenes
{
    public const string FileName = "/saves/BetweenScenes.scn";

    /// <summary>The next map's index as text ("0" to "40"), or "0tv" and "0tt" for the vehicle scenes.</summary>
    public string? hanyasPalyaEE;

    /// <summary>The side, "ROB" or "MUT".</summary>
    public string? melyikCsapatEE;

    public float missionTimeEE;
    public float collectedXPEE;
    public int collectedMoneyEE;
    public int killedEnemysEE;

    [Numbered("bonusObj{0}EE")]
    public bool[] bonusObjEE = new bool[5];

    [Numbered("bonusObj{0}strEE")]
    public string?[] bonusObjStrEE = new string?[5];

    [Numbered("secretObj{0}EE")]
    public bool[] secretObjEE = new bool[3];

    [Numbered("secretObj{0}strEE")]
    public string?[] secretObjStrEE = new string?[3];

    public int osszBonusObjNumPalyanEE;
    public int osszSecretObjNumPalyanEE;
}
