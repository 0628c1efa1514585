/*
 * Types out the briefing of the chosen map and then takes the player into that map's scene.
 * SzovegekMegadasa reads the choice and fills in the title, text and picture. LoadStarter then
 * starts the spinner and calls LoadMelyikPalyaVolt, which finds the scene's address and runs
 * CheckAndLoadScene. That hands over to LoadAsynchronously, which holds the built scene back until
 * MehetAKoviPalyara sets koviPalyaraEngediAUser. A scene that cannot be had ends in Refuse, which
 * types the reason, and BackLater then returns to the start menu.
 */
using Veltmark.Game.Content;
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Sound.Menus;

namespace Veltmark.Game.Flow;

/// <summary>The briefing: the map's title, text and picture, then its load in the background and the go button.</summary>
public sealed partial class PalyaAtvezetoSCR
{
    public const string MissingContentTitle = "MISSING CONTENT";
    public const string MissingContentText = "Scene not downloaded! Redirecting to main menu...";
    public const string MapErrorTitle = "MAP ERROR";

    public const string MapErrorText =
        "There is something wrong with the map. Try downloading it again. Redirecting to main menu...";

    public const string Started = "Started...";
    public const string VehicleText = "Select your command vehicles";
    public const string TuningText = "Upgrade your command vehicles";

    private const float TitlePace = 0.05f;
    private const float TitleAfter = 1;
    private const float TextAfter = 3.2f;
    /// <summary>
    /// Must stay well above TextAfter, or the player is back in the menu before the reason has been
    /// typed.
    /// </summary>
    private const float BackAfter = 7.5f;
    /// <summary>
    /// The bar's top speed, in percentage points per real second. A load that is built after 2
    /// seconds has shown 20 percent at most before the bar jumps to full.
    /// </summary>
    private const float ProgressPerSecond = 10;
    private const float SpinnerStep = -2;
    private const float HelpAlpha = 0.62f;

    /// <summary>
    /// The order must follow the numeric values of Side, because HasSkirmishData uses the side as
    /// the index.
    /// </summary>
    private static readonly string[] SkirmishDataFiles = ["/saves/skirmisDatasRob.rvj", "/saves/skirmisDatasMut.rvj"];

    [Setting]
    public TypeWriterEffect titleWriter = null!;

    [Setting]
    public TypeWriterEffect textWriter = null!;

    [Setting]
    public Label palyaSzoveg = null!;

    [Setting]
    public ProgressBar slider = null!;

    [Setting]
    public Widget toltesJelzoSpinner = null!;

    /// <summary>
    /// KerekForg turns the spinner only while this and isLoading are both true. This one is cleared
    /// as soon as the map is built, while isLoading lasts until the scene is released.
    /// </summary>
    [Copied]
    private bool toltesJelzoForoghat;

    [Copied]
    private bool isLoading;

    [Setting]
    public SceneObject loadStartGomb = null!;

    /// <summary>The line over the title that calls the text a mission's briefing; the closing text is none.</summary>
    [Setting]
    public SceneObject? briefingNote;

    [Setting]
    public SceneObject quitGameGomb = null!;

    [Setting]
    public SceneObject backToMainGomb = null!;

    [Setting]
    public Button kovPalyaMehetGomb = null!;

    /// <summary>
    /// Set by the go button and awaited at the end of LoadAsynchronously; it is what lets the held
    /// scene start.
    /// </summary>
    [Copied]
    private bool koviPalyaraEngediAUser;

    [Copied]
    private bool keszHangVoltEMar;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public SoundManagerSCR_atvezeto? soundManagerSCR;

    [Setting]
    public ZajHatterForgatas? zajHatterEffectSCR;

    /// <summary>Map pictures 1 to 22 of each side; 22 also stands for the maps after the campaign.</summary>
    [field: Copied]
    public Asset<Texture>[] robPalyaKepe { get; private set; } = new Asset<Texture>[22];

    [field: Copied]
    public Asset<Texture>[] mutPalyaKepe { get; private set; } = new Asset<Texture>[22];

    [field: Copied]
    public Asset<Texture>[] robPalyaKepeHelp { get; private set; } = new Asset<Texture>[22];

    [field: Copied]
    public Asset<Texture>[] mutPalyaKepeHelp { get; private set; } = new Asset<Texture>[22];

    [Setting]
    public PalyaAtvezSkirmishMAPimgContainerSCR? skirmishMAPScontainerSCR;

    [Setting]
    public Image MAPimg = null!;

    [Setting]
    public Image MAPhelpIMG = null!;

    /// <summary>The map-plan button, shown only where the map has a plan of its own to show.</summary>
    [Setting]
    public SceneObject? mapPlanGomb;

    /// <summary>"Compass": hidden while the help picture is shown.</summary>
    [Setting]
    public SceneObject? egTajak;

    [Setting]
    public Button? stopWritingBTN;

    [Copied]
    private SceneLoad? loadedSceneHandle;

    [Setting]
    public MissingFileCreator missingFileHandlerSCR = null!;

    /// <summary>
    /// In percent, 0 to 100, while the slider takes 0 to 1; hence the division by 100 in
    /// LoadAsynchronously.
    /// </summary>
    private float shownProgress;

    /// <summary>"Give the texts": the chosen map's title, briefing and picture.</summary>
    public void SzovegekMegadasa()
    {
        // These steps come before the scene check because they apply in any scene that calls this.
        // A menu needs the language loaded too, since it takes its texts from GiveThisMapText.
        World.Physics.StepsByHand = true;
        LoadSelectedLanguage();
        Time.Scale = 1;
        if (Scene.Name != SceneAddresses.Transition)
            return;

        ReadChoice();
        if (ChosenSide is not { } side)
            return;

        // The vehicle scenes' codes are not map indices, so they must be handled before
        // ChosenIndex is used. "0tv" counts for either side, "0tt" only for the bio side.
        if ((side, hanyasPalya) is (_, VehicleChoice) or (Side.Bio, BioTuningChoice))
        {
            Type(
                (side, hanyasPalya) switch
                {
                    (Side.Bio, BioTuningChoice) => "mutant tanktuning betöltése",
                    (Side.Bio, _) => "mutant tankválasztó betöltése",
                    _ => "robot tankválasztó betöltése",
                },
                hanyasPalya == BioTuningChoice ? TuningText : VehicleText
            );
            return;
        }

        // A choice that is neither a vehicle code nor an index types nothing here. Loading it ends
        // in ShowMapError, as SceneOfChoice then finds no scene.
        if (ChosenIndex is not { } index)
            return;

        var skirmish = HasSkirmishData(side);
        // A skirmish file of either side hides the plan button, while the skirmish flag above
        // looks only at the chosen side's file.
        mapPlanGomb?.Active = index.Value < MapNumber.LastMission && !SkirmishDataFiles.Any(World.Data.Exists);
        // Arms are tried from the top. A map below LastMission gets its campaign text unless a
        // skirmish is set up that it can be played as. LastMission itself gets its text only
        // without a skirmish; with one it falls to the last arm, as does any higher index.
        // GiveThisMapText counts from 1, so it is given the map's number and not the index.
        var text = index.Value switch
        {
            < MapNumber.LastMission when skirmish && MapTitles.CanBeSkirmish(side, index) => MapTitles.SkirmishLoading,
            < MapNumber.LastMission => GiveThisMapText(side == Side.Bio, index.Number.Value),
            MapNumber.LastMission when !skirmish => GiveThisMapText(side == Side.Bio, index.Number.Value),
            _ => MapTitles.SkirmishLoading,
        };
        // The loading line doubles as the mark of a skirmish, so only those texts get the battle's
        // details added.
        if (text == MapTitles.SkirmishLoading)
            text += SkirmishBriefing.For(World, side, index, skirmishMAPScontainerSCR?.PlaceOf(index));
        Type(MapTitles.Title(side, index, skirmish), text);
        MAPimg.Texture = PictureOf(side, index);
        // Without a skirmish this index is the campaign's closing text, with no map to load. With
        // one, the same index is a battle on generated ground, so the load button must stay.
        if (index == MapIndex.Closing && !skirmish)
        {
            loadStartGomb.Active = false;
            briefingNote?.Active = false;
        }
    }

    /// <summary>Shows the map's help picture over the map.</summary>
    public void HelpKepInsert()
    {
        if (SkirmishDataFiles.Any(World.Data.Exists))
            return;

        MAPhelpIMG.Color = MAPhelpIMG.Color.WithAlpha(HelpAlpha);
        egTajak?.Active = false;
        if (ChosenSide is not { } side || ChosenIndex is not { } index)
            return;

        var help = side == Side.Bio ? mutPalyaKepeHelp : robPalyaKepeHelp;
        // Indices past the end share the last picture: with 22 pictures, index 25 shows the one at
        // 21.
        MAPhelpIMG.Texture = help[Math.Min(index.Value, help.Length - 1)];
        MAPhelpIMG.Visible = true;
    }

    /// <summary>The load button.</summary>
    public void LoadStarter()
    {
        if (Scene.Name != SceneAddresses.CampaignMap)
        {
            soundManagerSCR?.GombHangja();
            (loadStartGomb.Active, quitGameGomb.Active, backToMainGomb.Active) = (false, false, false);
            slider.Object.Active = true;
        }

        // Both flags must be true before KerekForg runs, since its loop tests them first and would
        // otherwise end at once.
        toltesJelzoForoghat = isLoading = true;
        Run(KerekForg());
        stopWritingBTN?.Click();
        // On the campaign map this only reads the choice; elsewhere it also starts the load or
        // shows the map error.
        LoadMelyikPalyaVolt();
    }

    /// <summary>The go button: the loaded map may start.</summary>
    public void MehetAKoviPalyara()
    {
        zajHatterEffectSCR?.Enabled = false;
        koviPalyaraEngediAUser = true;
    }

    public void SzovegAtugrasHang() => soundManagerSCR?.SzovSkipHangja();

    public void BackToMain() => atvezSceneLoader.LoadLevelToStart();

    public void QuitGame() => World.Quit();

    private IEnumerable<Wait> KerekForg()
    {
        while (isLoading && toltesJelzoForoghat)
        {
            toltesJelzoSpinner.Angle += SpinnerStep;
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> CheckAndLoadScene(string sceneAddress)
    {
        var size = SceneContent.DownloadSize(this, sceneAddress);
        yield return Wait.For(size);
        // Under 1 means nothing is left to download, so the scene can be loaded from what is
        // already here. A failed query or any remaining size is refused below. Result is read only
        // after Succeeded has been checked.
        if (size.Succeeded && size.Result < 1)
        {
            yield return Wait.For(LoadAsynchronously(sceneAddress));
            yield break;
        }

        if (SceneContent.NoteRefusal(World.Log, sceneAddress, size))
            Refuse(sceneAddress, MissingContentTitle, MissingContentText);
        else
            Refuse(sceneAddress, MapErrorTitle, MapErrorText);
    }

    private IEnumerable<Wait> LoadAsynchronously(string sceneAddress)
    {
        var load = loadedSceneHandle = World.Loader.LoadScene(sceneAddress, holdBack: true);
        shownProgress = 0;
        // A held load stops at IsBuilt and waits there. IsDone is tested as well so that a load
        // which ended without being built leaves the loop and has its error checked.
        while (!load.IsBuilt && !load.IsDone)
        {
            var percent = load.Progress / SceneLoad.Built * 100;
            // Real time keeps the bar moving whatever Time.Scale is. A frame of 0.02 seconds adds
            // 0.2 points at most, which moves the slider by 0.002.
            shownProgress = Maths.MoveTowards(shownProgress, percent, ProgressPerSecond * Clock.RealDelta);
            slider.Value = shownProgress / 100;
            yield return Wait.Frame;
        }

        if (load.Error is not null)
        {
            World.Log.Warning($"Failed to load scene: {sceneAddress} ({load.Error})");
            Refuse(sceneAddress, MapErrorTitle, MapErrorText);
            yield break;
        }

        slider.Value = 1;
        // The flag keeps the ready sound from playing again if this component loads once more.
        if (!keszHangVoltEMar)
            soundManagerSCR?.GombHangja();
        keszHangVoltEMar = true;
        kovPalyaMehetGomb.Object.Active = true;
        slider.Object.Active = false;
        toltesJelzoForoghat = false;
        yield return Wait.Until(() => koviPalyaraEngediAUser);

        Time.Scale = 1;
        kovPalyaMehetGomb.Caption.Text = Started;
        kovPalyaMehetGomb.Interactable = false;
        // This lets the new scene take over, so the time scale and the button are set before it.
        load.HeldBack = false;
        isLoading = false;
    }

    /// <summary>A map that cannot be had: the player is told, and goes back to the menu.</summary>
    private void Refuse(string? sceneAddress, string title, string text)
    {
        slider.Object.Active = true;
        titleWriter.irasSebesseg = TitlePace;
        titleWriter.effektelendoSzoveg = title;
        titleWriter.Kesleltetes(TitleAfter);
        textWriter.effektelendoSzoveg = text;
        textWriter.Kesleltetes(TextAfter);
        // ShowMapError passes null because the choice led to no scene, so there is no address to
        // record.
        if (sceneAddress is not null)
            missingFileHandlerSCR.CreateMissingFile(sceneAddress);
        Run(BackLater());
    }

    private void ShowMapError(string index)
    {
        World.Log.Warning($"No scene for map index \"{index}\" of side \"{melyikCsapat}\".");
        Refuse(null, MapErrorTitle, MapErrorText);
    }

    private IEnumerable<Wait> BackLater()
    {
        // Counted in real time, so a changed Time.Scale neither delays nor hastens the return.
        yield return Wait.RealSeconds(BackAfter);
        BackToMain();
    }

    private void Type(string title, string text)
    {
        titleWriter.effektelendoSzoveg = title;
        titleWriter.irasSebesseg = TitlePace;
        titleWriter.Kesleltetes(TitleAfter);
        textWriter.effektelendoSzoveg = text;
        textWriter.Kesleltetes(TextAfter);
    }

    private Asset<Texture> PictureOf(Side side, MapIndex index)
    {
        var pictures = side == Side.Bio ? mutPalyaKepe : robPalyaKepe;
        // Indices up to LastMission read the side's own array and must stay within its 22 entries.
        // Those above it and below 30 ask the skirmish container, with a campaign picture as the
        // fallback when it is absent or has none. From 30 on the side's picture at LastMission
        // serves again.
        return index.Value switch
        {
            <= MapNumber.LastMission => pictures[index.Value],
            < 30 => skirmishMAPScontainerSCR?.PictureOf(index) ?? mutPalyaKepe[MapNumber.LastMission],
            _ => pictures[MapNumber.LastMission],
        };
    }

    private bool HasSkirmishData(Side side) => World.Data.Exists(SkirmishDataFiles[(int)side]);
}
