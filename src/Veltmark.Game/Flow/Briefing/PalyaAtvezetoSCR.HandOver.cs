using Veltmark.Game.Economy;
using Veltmark.Game.Save;
using Veltmark.Game.Skirmish.Modified;

namespace Veltmark.Game.Flow;

/// <summary>The hand-over file: every map choice writes it, and the next scenes read it.</summary>
public sealed partial class PalyaAtvezetoSCR
{
    /// <summary>The load marker of a chosen saved battle; a new choice of map cancels it.</summary>
    public const string LoadMarker = SaveMAPData.LoadMarker;

    /// <summary>
    /// The settings key that holds the campaign's choice while a skirmish owns the hand-over file: the skirmish plays
    /// a campaign map, a designed map or the generated one under the closing screen's index, so the file alone cannot
    /// tell it from a choice of the campaign's. It holds the side's code and the index, or nothing when there was no choice before the skirmish.
    /// </summary>
    public const string CampaignChoiceKey = "campaignChoiceBeforeSkirmish";

    public const string VehicleChoice = "0tv";
    public const string BioTuningChoice = "0tt";

    /// <summary>Where the readers go when nothing has been chosen yet: the machine side's second map.</summary>
    private static readonly (string Side, string Index) DefaultChoice = (Sides.MachineCode, "1");

    /// <summary>The next map's index as text, or one of the vehicle scenes' codes.</summary>
    [field: Copied]
    public string hanyasPalya { get; private set; } = "";

    /// <summary>The side, "ROB" or "MUT".</summary>
    [field: Copied]
    public string melyikCsapat { get; private set; } = "";

    [field: Copied]
    public float gameTime { get; private set; }

    [field: Copied]
    public float collectedXP { get; private set; }

    [field: Copied]
    public int collectedMoney { get; private set; }

    [field: Copied]
    public int killedEnemys { get; private set; }

    [field: Copied]
    public bool[] bonusObj { get; private set; } = new bool[5];

    [field: Copied]
    public string?[] bonusObjStr { get; private set; } = new string?[5];

    [field: Copied]
    public bool[] secretObj { get; private set; } = new bool[3];

    [field: Copied]
    public string?[] secretObjStr { get; private set; } = new string?[3];

    [field: Copied]
    public int osszBonusObjNumPalyan { get; private set; }

    [field: Copied]
    public int osszSecretObjNumPalyan { get; private set; }

    /// <summary>The battle's menu, which knows the map; set in battle scenes.</summary>
    [Setting]
    public InGameMenu? inGameMenu;

    public bool HasHandOver => World.Data.Exists(BetweenScenes.FileName);

    public Side? ChosenSide => Sides.FromCode(melyikCsapat);

    public MapIndex? ChosenIndex => MapIndex.Parse(hanyasPalya);

    /// <summary>Every map choice ends here; it cancels a pending saved battle.</summary>
    public bool SaveMelyikPalyaVoltAtmenti(string? mutVagyRob, string palyaAzonosito)
    {
        var written = Choose(mutVagyRob, palyaAzonosito);
        // Any other map is a choice of its own, which Continue then follows.
        if (palyaAzonosito != MapIndex.Closing.Text)
            ForgetCampaignChoice(World.Settings);
        return written;
    }

    /// <summary>
    /// A skirmish, on a campaign map, on generated ground or on a designed map: the campaign's choice waits aside, and
    /// the skirmish's map takes the file until the start menu gives the choice back.
    /// </summary>
    public bool SaveSkirmishChoice(Side side, string palyaAzonosito)
    {
        var settings = World.Settings;
        if (!settings.Has(CampaignChoiceKey))
        {
            var kept =
                Stored() is { } stored && Sides.FromCode(stored.melyikCsapatEE) is not null
                    ? stored.melyikCsapatEE + " " + stored.hanyasPalyaEE
                    : "";
            settings.SetString(CampaignChoiceKey, kept);
            if (!settings.Save())
                World.Log.Error("The campaign's choice could not be kept aside for the skirmish.");
        }

        return Choose(side.Code, palyaAzonosito);
    }

    /// <summary>
    /// A replay of a won map: the campaign's choice waits aside as it does for a skirmish, so that after the replay the
    /// campaign goes on where the player left it. Without a campaign under way the replay is a choice of its own.
    /// </summary>
    public bool SaveReplayChoice(Side side, string palyaAzonosito) =>
        Stored() is { } stored && Sides.FromCode(stored.melyikCsapatEE) is not null
            ? SaveSkirmishChoice(side, palyaAzonosito)
            : SaveMelyikPalyaVoltAtmenti(side.Code, palyaAzonosito);

    /// <summary>
    /// The campaign map after a won replay offers the missions after the campaign's own choice again, not those after
    /// the replayed map; a campaign battle won meanwhile that lies further on the same side's road, such as a saved one
    /// loaded during the replay, stays the choice.
    /// </summary>
    public static void GiveBackCampaignChoiceOnMap(World world)
    {
        var settings = world.Settings;
        if (!settings.Has(CampaignChoiceKey))
            return;

        if (
            settings.GetString(CampaignChoiceKey).Split(' ') is [var side, var index]
            && world.Data.Read<BetweenScenes>(BetweenScenes.FileName) is { } stored
            && stored.melyikCsapatEE == side
            && MapIndex.Parse(stored.hanyasPalyaEE) is { } won
            && MapIndex.Parse(index) is { } kept
            && won.Value > kept.Value
        )
            ForgetCampaignChoice(settings);
        else
            GiveBackCampaignChoice(world);
    }

    /// <summary>Writes the choice; it cancels a pending saved battle.</summary>
    private bool Choose(string? mutVagyRob, string palyaAzonosito)
    {
        melyikCsapat = mutVagyRob ?? Sides.MachineCode;
        hanyasPalya = palyaAzonosito;
        World.Log.Info(
            "Palya átvezető: data.melyikCsapatEE: " + melyikCsapat + " , data.hanyasPalyaEE: " + hanyasPalya
        );
        var written = Write(new() { hanyasPalyaEE = hanyasPalya, melyikCsapatEE = melyikCsapat });
        World.Data.Delete(LoadMarker);
        return written;
    }

    /// <summary>
    /// Back in the start menu after a skirmish, the hand-over file names the campaign's map again, or is gone when
    /// the skirmish came before any campaign, so that Continue goes on with the campaign.
    /// </summary>
    public static void GiveBackCampaignChoice(World world)
    {
        var (data, settings) = (world.Data, world.Settings);
        if (!settings.Has(CampaignChoiceKey))
            return;

        var given =
            settings.GetString(CampaignChoiceKey).Split(' ') is [var side, var index]
            && Sides.FromCode(side) is not null
                ? data.Write(BetweenScenes.FileName, new BetweenScenes { hanyasPalyaEE = index, melyikCsapatEE = side })
                : !data.Exists(BetweenScenes.FileName) || data.Delete(BetweenScenes.FileName);
        if (given)
            ForgetCampaignChoice(settings);
        else
            world.Log.Error("The campaign's choice could not be given back to the hand-over file.");
    }

    private static void ForgetCampaignChoice(Settings settings)
    {
        if (!settings.Has(CampaignChoiceKey))
            return;

        settings.Delete(CampaignChoiceKey);
        settings.Save();
    }

    /// <summary>A new campaign: the side's first map.</summary>
    public bool SaveMelyikPalyaVoltNulladik(string? mutVagyRob) => SaveMelyikPalyaVoltAtmenti(mutVagyRob, "0");

    /// <summary>
    /// Continue replays the running map: only real campaign and skirmish maps write it, never tutorials. A skirmish
    /// or a replay leaves the campaign's choice aside, as its set-up did.
    /// </summary>
    public void PNevKorrektorSVElozo()
    {
        if (inGameMenu is not { } menu || !MapNumber.IsMapScene(Scene.Name) || !menu.MapNumber.IsMap)
            return;

        var index = menu.MapNumber.Index;
        if (IsSkirmish(index) || World.Settings.Has(CampaignChoiceKey))
            Choose(menu.Side.Code, index.Text);
        else
            SaveMelyikPalyaVoltAtmenti(menu.Side.Code, index.Text);
    }

    /// <summary>The running battle is a skirmish: one set up for a campaign map or generated ground, or a designed map.</summary>
    private bool IsSkirmish(MapIndex index) =>
        Scene.Find(ScenePaths.SaveSystem)?.Get<SaveGameScript>() is { ezAskirmishPalya: true }
        || index.Value - ModSkirmishSettingSCR.FirstMapIndex is >= 0 and < ModSkirmishSettingSCR.MapCount;

    /// <summary>After a win: the won map's number, which read as an index names the next map, and the results.</summary>
    public bool SaveMelyikPalyaVoltMissionCompleted()
    {
        if (inGameMenu is not { } menu)
            return false;

        TakeIdentity(menu);
        var account = menu.Account;
        var save = Scene.Find(ScenePaths.SaveSystem)?.Get<SaveGameScript>();
        gameTime = (save?.elteltIdo ?? 0) + Time.SinceLoad;
        (collectedXP, collectedMoney, killedEnemys) = (account.userXP, account.penz, account.allOfKilledNum);
        bonusObj = [.. account.bonusObj];
        bonusObjStr = [.. account.bonusObjStr];
        secretObj = [.. account.secretObj];
        secretObjStr = [.. account.secretObjStr];
        (osszBonusObjNumPalyan, osszSecretObjNumPalyan) = (
            account.osszBonusObjNumPalyan,
            account.osszSecretObjNumPalyan
        );
        return Write(
            new()
            {
                hanyasPalyaEE = hanyasPalya,
                melyikCsapatEE = melyikCsapat,
                missionTimeEE = gameTime,
                collectedXPEE = collectedXP,
                collectedMoneyEE = collectedMoney,
                killedEnemysEE = killedEnemys,
                bonusObjEE = bonusObj,
                bonusObjStrEE = bonusObjStr,
                secretObjEE = secretObj,
                secretObjStrEE = secretObjStr,
                osszBonusObjNumPalyanEE = osszBonusObjNumPalyan,
                osszSecretObjNumPalyanEE = osszSecretObjNumPalyan,
            }
        );
    }

    /// <summary>The running map's own number, for a control to bind.</summary>
    public bool SaveMelyikPalyaVolt()
    {
        if (inGameMenu is not { } menu)
            return false;

        TakeIdentity(menu);
        return Write(new() { hanyasPalyaEE = hanyasPalya, melyikCsapatEE = melyikCsapat });
    }

    /// <summary>Reads the next map, and outside the campaign map starts loading it.</summary>
    public void LoadMelyikPalyaVolt()
    {
        ReadChoice();
        if (Scene.Name == SceneAddresses.CampaignMap)
            return;

        World.Log.Info(
            "Pálya Átvezető / LoadMelyikPalyaVolt / melyikCsapat: " + melyikCsapat + ", hanyasPalya: " + hanyasPalya
        );
        if (SceneOfChoice() is { } address)
            Run(CheckAndLoadScene(address));
        else
            ShowMapError(hanyasPalya);
    }

    /// <summary>The results of the last mission; the file stays, and a pending saved battle is cancelled.</summary>
    public void LoadMelyikPalyaVoltMissionCompleted()
    {
        if (Stored() is not { } stored)
            return;

        World.Data.Delete(LoadMarker);
        (hanyasPalya, melyikCsapat) = (stored.hanyasPalyaEE ?? "", stored.melyikCsapatEE ?? "");
        (gameTime, collectedXP) = (stored.missionTimeEE, stored.collectedXPEE);
        (collectedMoney, killedEnemys) = (stored.collectedMoneyEE, stored.killedEnemysEE);
        (bonusObj, bonusObjStr) = (stored.bonusObjEE, stored.bonusObjStrEE);
        (secretObj, secretObjStr) = (stored.secretObjEE, stored.secretObjStrEE);
        (osszBonusObjNumPalyan, osszSecretObjNumPalyan) = (
            stored.osszBonusObjNumPalyanEE,
            stored.osszSecretObjNumPalyanEE
        );
    }

    public void LoadDefaultScene() => (melyikCsapat, hanyasPalya) = DefaultChoice;

    /// <summary>Holds a side and a map index as the current choice, without writing the hand-over file.</summary>
    public void HoldChoice(string side, string index) => (melyikCsapat, hanyasPalya) = (side, index);

    /// <summary>The scene that the current choice names, if any.</summary>
    public string? SceneOfChoice() =>
        (ChosenSide, hanyasPalya) switch
        {
            (Side.Machine, VehicleChoice) => SceneAddresses.MachineVehicles,
            (Side.Bio, VehicleChoice) => SceneAddresses.BioVehicles,
            (Side.Bio, BioTuningChoice) => SceneAddresses.BioTuning,
            ({ } side, _) when ChosenIndex is { } index => index.Number.SceneOf(side),
            _ => null,
        };

    /// <summary>The choice of a pending saved battle, else the one that the hand-over file holds, else the default.</summary>
    private void ReadChoice()
    {
        if (SaveMAPData.PendingChoice(World.Data) is { } pending)
            (hanyasPalya, melyikCsapat) = pending;
        else if (Stored() is { } stored)
            (hanyasPalya, melyikCsapat) = (stored.hanyasPalyaEE ?? "", stored.melyikCsapatEE ?? "");
        else
            LoadDefaultScene();
    }

    private void TakeIdentity(InGameMenu menu) =>
        (hanyasPalya, melyikCsapat) = (menu.MapNumber.ToString(), menu.Side.Code);

    private BetweenScenes? Stored() => World.Data.Read<BetweenScenes>(BetweenScenes.FileName);

    private bool Write(BetweenScenes record) => World.Data.Write(BetweenScenes.FileName, record);
}
