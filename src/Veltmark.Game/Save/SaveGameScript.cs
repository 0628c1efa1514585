using System.Globalization;
using Veltmark.Game.Command;
using Veltmark.Game.Economy;
using Veltmark.Game.Flow;
using Veltmark.Game.Missions;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Utilities;
using Veltmark.Game.Progression.Awards;
using Veltmark.Game.Skirmish;
using Veltmark.Game.Text;

namespace Veltmark.Game.Save;

/// <summary>Saves a running battle under a name, and brings a chosen one back at the next map's start.</summary>
public sealed class SaveGameScript : Component
{
    public const string SuccessText = "Game saved successfully";
    public const string FailureText = "Error creating save file! Team selection failed.";
    public const string SavingNotice = "Saving game";
    private const int SkirmishSwitches = 4;
    private const float OtherFileLifetime = 3;

    [Setting]
    public MoveManager? movMan;

    [Setting]
    public InGameMenu? inGameMenu;
    public int difficulty = LanguageFile.DefaultDifficulty;

    /// <summary>Whether this battle was restored from a save.</summary>
    public bool loadbolMegy;

    /// <summary>Whether the skirmish data has made this map a skirmish.</summary>
    [field: Copied]
    public bool ezAskirmishPalya { get; private set; }

    /// <summary>"Time gone by": the mission time played before the battle was saved, 0 on a fresh map.</summary>
    public float elteltIdo;

    /// <summary>The second clock of the saved battle, which a map may keep a countdown of its own in.</summary>
    [field: Copied]
    public float elteltIdo2 { get; private set; }

    /// <summary>The map's number and side, as the last save or restore had them.</summary>
    [Copied]
    private int hanyasPalya;

    [Copied]
    private string mutVAGYrob = "";

    /// <summary>The number of the file last written.</summary>
    [field: Copied]
    public int mentesFileNeveSzam { get; private set; }

    /// <summary>"Error in the load": the chosen save could not be read whole.</summary>
    [field: Copied]
    public bool errorINload { get; private set; }

    /// <summary>The in-battle save button; a skirmish locks it, since a save holds nothing of the opponent's.</summary>
    [Setting]
    public Button? saveGameGomb;

    /// <summary>Closes the battle's saves, or opens them again: a mission may forbid a save for a while.</summary>
    public void LockSaving(bool locked) => saveGameGomb?.Interactable = !locked;

    /// <summary>The holders of the skirmish options of each side, which the opponent plays from.</summary>
    [Setting]
    public SkirmishDatasSVrobSCR? skirmishDatasRobSCR;

    [Setting]
    public SkirmishDatasSVmutSCR? skirmishDatasMutSCR;

    /// <summary>"Level controller 1": a map's own saved controller that its scripts bring in, such as reinforcements.</summary>
    [field: Copied]
    public SceneObject? palyaVezerlo1 { get; private set; }

    /// <summary>The map's own controller that a save is to keep.</summary>
    public void KeepController(SceneObject? controller) => palyaVezerlo1 = controller;

    /// <summary>The campaign map's demanded commanders, which a skirmish on it does not demand.</summary>
    [Setting]
    public PalyaSpecTankCommander? palyaSpecTankCommander;

    /// <summary>"To switch off in a skirmish": what a campaign map runs as its mission.</summary>
    [Setting]
    public SceneObject?[] skirmishEsetenInaktivalando = new SceneObject?[SkirmishSwitches];

    /// <summary>"To switch on in a skirmish": hidden by their <see cref="InactiveThis"/> until then.</summary>
    [Setting]
    public SceneObject?[] skirmishEsetenAktivalando = new SceneObject?[SkirmishSwitches];

    /// <summary>Opens the transition scene that a chosen save is loaded through.</summary>
    [Setting]
    public LevelLoader? atvezSceneLoader;

    [Copied]
    private string successSave = SuccessText;

    [Copied]
    private string errorAtSave = FailureText;

    private Side Side => inGameMenu is { mutantPalya: true } ? Side.Bio : Side.Machine;

    /// <summary>
    /// The number of the next save: one above the highest of the numbered files, so the first is 1. Above a file named
    /// with the highest number there is, it is the lowest number free, rather than one that wraps round to a name that
    /// the list does not show and that every later save would write over.
    /// </summary>
    public static int NextFileNumber(DataFolder data)
    {
        var taken = data.List(SaveMAPData.Folder, "*" + SaveMAPData.Extension)
            .Select(file =>
                int.TryParse(
                    Path.GetFileNameWithoutExtension(file),
                    NumberStyles.None,
                    CultureInfo.InvariantCulture,
                    out var n
                )
                    ? n
                    : 0
            )
            .ToHashSet();
        var highest = taken.DefaultIfEmpty(0).Max();
        return highest < int.MaxValue ? highest + 1 : Enumerable.Range(1, int.MaxValue).First(n => !taken.Contains(n));
    }

    /// <summary>The number that a save file's base name is, written as the game writes it; none for any other name.</summary>
    public static int? NumberOf(string? name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number.ToString(CultureInfo.InvariantCulture) == name
            ? number
            : null;

    /// <summary>
    /// Writes the running battle into a new numbered file, named as the player typed or as the quick save. A name of
    /// nothing but blanks is no name: its row in the list would show none. The record is whole before anything is
    /// written, and an error leaves every earlier file as it was and tells so.
    /// </summary>
    public string SaveMAP(string? name)
    {
        var account = Scene.Find<BattleAccount>();
        Scene.Events.Raise(new MissionNotice(SavingNotice, Vector3.Zero));
        var record = BattleRecord.Gather(Scene);
        var number = NextFileNumber(World.Data);
        record.hanyasPalyaSS = inGameMenu?.hanyasPalya ?? MapNumber.OfScene(Scene.Name).Value;
        record.mutVAGYrobSS = Side.Code;
        record.difficultySS = difficulty;
        (record.earnedXPSS, record.killsSS, record.moneySS) = account is null
            ? (0, 0, 0)
            : (account.userXP, account.allOfKilledNum, account.penz);
        record.elteltIdoSS = elteltIdo + Time.SinceLoad;
        record.elteltIdo2SS = movMan?.elteltIdo2 ?? 0;
        record.mentesIdejeSS = World.Now.ToString(SaveMAPData.TimeFormat, CultureInfo.CurrentCulture);
        record.mentesNeveSS = string.IsNullOrWhiteSpace(name) ? SaveMAPData.QuickSave : name;
        record.mentesFileNeveSzamSS = number;
        if (!World.Data.WriteChecked(SaveMAPData.FileOf(number), record))
            return errorAtSave;
        // The achievements are counted on the profile: what the battle counted so far is kept there, so that a load
        // goes on from it.
        Scene.Find<AchievementSCR>()?.SaveAllAchi();

        (mentesFileNeveSzam, hanyasPalya, mutVAGYrob) = (number, record.hanyasPalyaSS, record.mutVAGYrobSS);
        return successSave;
    }

    /// <summary>
    /// Marks a save to be restored, and leaves through the transition scene to its map. The marker names the file by
    /// the number in its name, so a renamed or copied save loads itself, not the file whose number it holds.
    /// </summary>
    public void LoadMAPAlap(string? ezAsaveFileNeve)
    {
        errorINload = false;
        if (ReadWhole(ezAsaveFileNeve) is not { } save || !NamesAMission(save))
        {
            errorINload = true;
            return;
        }

        hanyasPalya = save.hanyasPalyaSS - 1;
        mutVAGYrob = save.mutVAGYrobSS ?? "";
        var marker = new SaveMAPData
        {
            hanyasPalyaSS = hanyasPalya,
            mutVAGYrobSS = mutVAGYrob,
            mentesFileNeveSzamSS = NumberOf(ezAsaveFileNeve) ?? save.mentesFileNeveSzamSS,
        };
        if (World.Data.Write(SaveMAPData.LoadMarker, marker))
            atvezSceneLoader?.LoadLevelToAtvezeto();
        else
            errorINload = true;
    }

    /// <summary>
    /// The check at a map's start: a pending save is restored when it was made on this very map. A marker left over
    /// for another map is dropped, and the battle starts as the map was built.
    /// </summary>
    public void PalyaElejeiLoadCHK()
    {
        if (!World.Data.Exists(SaveMAPData.LoadMarker))
        {
            SkirmishCheck();
            return;
        }

        var marker = World.Data.Read<SaveMAPData>(SaveMAPData.LoadMarker);
        World.Data.Delete(SaveMAPData.LoadMarker);
        if (marker is null || !NamesThisMap(marker))
            return;

        (hanyasPalya, mutVAGYrob) = (marker.hanyasPalyaSS, marker.mutVAGYrobSS ?? "");
        loadbolMegy = LoadMAP(marker.mentesFileNeveSzamSS.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Without a pending save: a skirmish-capable scene becomes the skirmish that its side's options name, cleared for
    /// the opponent and with saving locked. Options that name another map stay for it, and the map plays its mission.
    /// </summary>
    private void SkirmishCheck()
    {
        ezAskirmishPalya = false;
        if (SkirmishScenes.SideOf(Scene.Name) is not { } side)
            return;
        var file = side == Side.Machine ? SkirmishRobDatas.FileName : SkirmishMutDatas.FileName;
        if (!World.Data.Exists(file))
            return;
        float? map =
            side == Side.Machine
                ? World.Data.Read<SkirmishRobDatas>(file)?.mapNumSV
                : World.Data.Read<SkirmishMutDatas>(file)?.mapNumSV;
        if (map is not { } number || SkirmishScenes.SceneOf(side, number) != Scene.Name)
            return;

        ezAskirmishPalya = true;
        ClearPalya();
        if (side == Side.Machine)
            (skirmishDatasRobSCR ??= Holder<SkirmishDatasSVrobSCR>()).LoadSkirmishDatas();
        else
            (skirmishDatasMutSCR ??= Holder<SkirmishDatasSVmutSCR>()).LoadSkirmishDatas();
        World.Data.Delete(file);
        LockSaving(true);
        palyaSpecTankCommander?.Enabled = false;
        foreach (var thing in skirmishEsetenInaktivalando)
            thing?.Active = false;
        foreach (var thing in skirmishEsetenAktivalando.OfType<SceneObject>())
        {
            // A removal waits for the end of the step: the switch is stopped first, or it turns the object off again.
            if (thing.Get<InactiveThis>() is { } hider)
            {
                hider.Enabled = false;
                hider.Destroy();
            }

            thing.Active = true;
        }

        After(OtherFileLifetime, DelSkirmishFile);
    }

    /// <summary>The side's holder beside the opponent on "/PalyaVezerlok", which reads the options for it.</summary>
    private T Holder<T>()
        where T : Component, new() => Scene.Find<T>() ?? (Scene.Find(ScenePaths.MapControllers) ?? Object).Add<T>();

    /// <summary>
    /// Before a restart: a skirmish puts the options it was started with back in their file, for the map-start check of
    /// the new start to find, so that the restart is the same battle rather than the map's mission.
    /// </summary>
    public void KeepSkirmishForRestart()
    {
        if (!ezAskirmishPalya)
            return;

        if (skirmishDatasRobSCR is { } machine)
            World.Data.Write(SkirmishRobDatas.FileName, machine.ToRecord<SkirmishRobDatas>());
        else if (skirmishDatasMutSCR is { } bio)
            World.Data.Write(SkirmishMutDatas.FileName, bio.ToRecord<SkirmishMutDatas>());
    }

    /// <summary>Removes both sides' leftover options, such as those of a set-up that was never started.</summary>
    public void DelSkirmishFile() => SkirmishOptionFiles.Forget(World.Data);

    /// <summary>
    /// Rebuilds the battle saved under a base name, or tells that it could not: a missing, damaged or partial file
    /// changes nothing on the map.
    /// </summary>
    public bool LoadMAP(string? ezAsaveFileNeve)
    {
        if (ReadWhole(ezAsaveFileNeve) is not { } save)
            return false;

        new BattleRestore(Scene, save).Run();
        (hanyasPalya, mutVAGYrob, difficulty) = (save.hanyasPalyaSS, save.mutVAGYrobSS ?? "", save.difficultySS);
        (elteltIdo, elteltIdo2) = (save.elteltIdoSS, save.elteltIdo2SS);
        movMan?.SetCountdown(save.elteltIdo2SS);
        RestoreAccount(save);
        return true;
    }

    /// <summary>Takes the map's own units and things off, for a restore or a skirmish.</summary>
    public void ClearPalya() => BattleRestore.ClearMap(Scene, BattleRestore.MapTags);

    /// <summary>A save's record when it is whole; otherwise none, with the reason in the log.</summary>
    public SaveMAPData? ReadWhole(string? name)
    {
        var file = SaveMAPData.FileOf(name);
        if (World.Data.ReadChecked<SaveMAPData>(file) is not { } save)
            return null;
        if (BattleRestore.IsWhole(save))
            return save;

        World.Data.SetAside(file, "its entries are not whole");
        return null;
    }

    /// <summary>
    /// Whether a save is of one of its side's missions, the only maps a battle can be saved on. One that names any other
    /// is not set off for: the transition scene would show a map without a briefing and fall back to the start menu.
    /// </summary>
    public static bool NamesAMission(SaveMAPData save) =>
        Side.FromCode(save.mutVAGYrobSS) is not null && save.hanyasPalyaSS is >= 1 and <= MapNumber.LastMission;

    private bool NamesThisMap(SaveMAPData marker) =>
        Side.FromCode(marker.mutVAGYrobSS) is { } side
        && MapNumber.IsMapScene(Scene.Name)
        && new MapNumber(marker.hanyasPalyaSS + 1).SceneOf(side) == Scene.Name;

    /// <summary>The money, the kills and the XP that the battle had earned come back.</summary>
    private void RestoreAccount(SaveMAPData save)
    {
        if (Scene.Find<BattleAccount>() is not { } account)
            return;
        account.SetMoney(0);
        account.MoneyCH(save.moneySS);
        account.SetKills(save.killsSS);
        account.Show(AccountFigure.Kills, $"Kills: {save.killsSS}");
        account.SetXP(save.earnedXPSS);
        account.Show(AccountFigure.XP, $"XP: {Maths.RoundToInt(save.earnedXPSS)}");
    }
}
