/*
 * Runs the campaign map as one timed sequence, which OnStart schedules after loading the
 * completion list and the last mission won. Apply copies the matching branch into the buttons and
 * into arrays indexed like them, so button, mission and kind stay in step. Timers fade the
 * pictures and swap the story lines until ActivateBTNs shows the buttons. Choose marks one and
 * hooks the start button to its departure, Depart saves the chosen mission, and GoToAtvezeto loads
 * the next scene a second later.
 */
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Effects;
using Veltmark.Game.Presentation.Sound.Menus;

namespace Veltmark.Game.Flow;

/// <summary>
/// "Map controller": the campaign map between two missions. It shows the ground taken so far, tells a few lines of
/// story, and after a while offers the missions that may follow.
/// </summary>
public sealed class TerkepVezSCR : Component
{
    public const string SelectText = "Select the new mission";

    /// <summary>
    /// One second after DelText4 has put up the prompt to select, at 10.5 seconds.
    /// </summary>
    private const float ButtonsAfter = 11.5f;
    private const float Pace = 0.05f;
    private const float FadeStep = 0.05f;
    private const float DepartAfter = 1;
    private const float ChosenSize = 40;
    private const float OtherSize = 30;

    private static readonly Color ChosenInk = new(0.41568628f, 1, 0, 1);

    [Setting]
    public PalyaManagerSCR palyaManagerSCR = null!;

    [Setting]
    public PalyaAtvezetoSCR palyaAtvezetoSCR = null!;

    /// <summary>Story lines 1 to 4; the second also shows the chosen mission's kind.</summary>
    [Setting]
    public TypeWriterEffect[] typeWrSCR = [];

    [Setting]
    public Image[] m_img = [];

    [Setting]
    public Image m_img4_frissenMeghoditva = null!;

    [Setting]
    public Image m_img5_eddigiAllas = null!;

    [Setting]
    public Image[] imgKeret = [];

    /// <summary>The progress pictures, by the number of the mission won last; 0 is before the first.</summary>
    [field: Copied]
    public Asset<Texture>[] m { get; private set; } = new Asset<Texture>[22];

    [field: Copied]
    public Asset<Texture>[] r { get; private set; } = new Asset<Texture>[22];

    /// <summary>
    /// The fades share this value and Fade resets it, so two of them must not overlap. They start
    /// 1.5 seconds apart, and each takes about 20 frames, as FadeStep is added once a frame.
    /// </summary>
    [Copied]
    private float m_alpha;

    /// <summary>When the intro pictures and the frames fade out, and the ground just taken fades in.</summary>
    [Copied]
    private float[] imgKesleltetes = [1, 2.5f, 4, 5.5f];

    /// <summary>When story lines 1 to 4 are typed, and when lines 2, 3 and 4 are taken away.</summary>
    [Copied]
    private float[] twKesleltetes = [0.5f, 2, 5, 7.5f, 10.5f];

    [Setting]
    public Button[] btnGO = [];

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Copied]
    private string[] kuldSzov = ["", "", ""];

    /// <summary>
    /// From 1 to 3 once a branch is applied; it stays 0 for an unknown side, and then ActivateBTNs
    /// shows no button.
    /// </summary>
    [Copied]
    private int hanybaMehetTovabb;

    /// <summary>"Number of the map before": the mission won last, 0 when none.</summary>
    [Copied]
    private int elozoPalyaSzama;

    /// <summary>"Which map should follow": the missions behind the three buttons.</summary>
    [Copied]
    private int[] hanyasPalyaKovetkezzen = new int[3];

    [Copied]
    private string melyikCsapat = "";

    /// <summary>"The vehicles may be chosen for the next": the chosen mission opens the vehicle scene first.</summary>
    [Copied]
    private bool valaszthatEtankotAkovihez;

    [Setting]
    public Button startBtn = null!;

    [Setting]
    public Label startBTNtxt = null!;

    [Setting]
    public SoundManagerSCR_atvezeto? soundManagerSCRatvez;

    public void BTN1pressed() => Choose(0);

    public void BTN2pressed() => Choose(1);

    public void BTN3pressed() => Choose(2);

    public void GoToTheNextMissionA() => Depart(0);

    public void GoToTheNextMissionB() => Depart(1);

    public void GoToTheNextMissionC() => Depart(2);

    public void GoToMainMenu() => atvezSceneLoader.LoadLevelToStart();

    public void QuitGame() => World.Quit();

    public void CoroStarter() => Fade(m_img.Take(1), to: 0);

    public void CoroStarter2() => Fade(m_img.Skip(1).Take(1), to: 0);

    public void CoroStarter3() => Fade(imgKeret.Concat(m_img.Skip(2)), to: 0);

    public void CoroStarter4()
    {
        // Transparent first and visible second, so the picture does not appear at full strength
        // before its fade-in.
        m_img4_frissenMeghoditva.Alpha = 0;
        m_img4_frissenMeghoditva.Visible = true;
        Fade([m_img4_frissenMeghoditva], to: 1);
    }

    public void ActivateBTNs()
    {
        soundManagerSCRatvez?.GombHangja();
        for (var i = 0; i < btnGO.Length; i++)
            btnGO[i].Object.Active = hanybaMehetTovabb is >= 1 and <= 3 && i < hanybaMehetTovabb;
    }

    public void DelText1() => Hide(0);

    public void DelText2() => Hide(1);

    public void DelText3() => Hide(2);

    public void DelText4()
    {
        Hide(3);
        // The first story line is typed over with the prompt, which is why OnStart sets no timer
        // to hide it.
        var first = typeWrSCR[0];
        first.effektelendoSzoveg = SelectText;
        first.irasSebesseg = Pace;
        first.Kesleltetes(Pace);
    }

    public void GoToAtvezeto()
    {
        if (!valaszthatEtankotAkovihez)
            atvezSceneLoader.LoadLevelToAtvezeto();
        else
            atvezSceneLoader.LoadLevel(
                melyikCsapat == Sides.MachineCode ? SceneAddresses.MachineVehicles : SceneAddresses.BioVehicles
            );
    }

    protected override void OnStart()
    {
        palyaManagerSCR.MapListBetoltes();
        palyaAtvezetoSCR.LoadMelyikPalyaVolt();
        melyikCsapat = palyaAtvezetoSCR.melyikCsapat;
        // The stored text follows the rules of MapIndex, but its value is used here as the number
        // of the mission won, so "5" means mission 5. Missing or malformed text, and anything
        // above 21, counts as 0, which keeps the value inside the 22 rows and pictures.
        elozoPalyaSzama =
            palyaAtvezetoSCR.hanyasPalya is var won && MapIndex.Parse(won) is { Value: <= 21 } index ? index.Value : 0;
        if (Sides.FromCode(melyikCsapat) is { } side)
            Apply(side, CampaignBranches.Of(side)[elozoPalyaSzama]);

        for (var line = 0; line < Math.Min(4, typeWrSCR.Length); line++)
        {
            typeWrSCR[line].irasSebesseg = Pace;
            typeWrSCR[line].Kesleltetes(twKesleltetes[line]);
        }

        After(imgKesleltetes[0], CoroStarter);
        After(imgKesleltetes[1], CoroStarter2);
        After(imgKesleltetes[2], CoroStarter3);
        After(imgKesleltetes[3], CoroStarter4);
        After(ButtonsAfter, ActivateBTNs);
        After(twKesleltetes[2], DelText2);
        After(twKesleltetes[3], DelText3);
        After(twKesleltetes[4], DelText4);
    }

    private void Apply(Side side, Branch branch)
    {
        var pictures = side == Side.Bio ? m : r;
        if (branch.PictureOf(won => palyaManagerSCR.IsWon(side, won)) is { } soFar)
            m_img5_eddigiAllas.Texture = pictures[soFar];
        else
            m_img5_eddigiAllas.Visible = false;
        m_img4_frissenMeghoditva.Texture = pictures[elozoPalyaSzama];
        hanybaMehetTovabb = branch.Choices.Length;
        // No row offers more than three missions, which is the size of the two arrays filled here.
        for (var i = 0; i < Math.Min(branch.Choices.Length, btnGO.Length); i++)
        {
            var choice = branch.Choices[i];
            btnGO[i].Offset = choice.At;
            hanyasPalyaKovetkezzen[i] = choice.Next;
            kuldSzov[i] = choice.Kind;
        }
    }

    private void Choose(int button)
    {
        soundManagerSCRatvez?.SzovSkipHangja();
        // Buttons count from 0 here and from 1 in OpensVehicles. The result is kept until
        // GoToAtvezeto reads it after the departure.
        valaszthatEtankotAkovihez =
            Sides.FromCode(melyikCsapat) is { } side
            && CampaignBranches.OpensVehicles(side, button + 1, hanyasPalyaKovetkezzen[button]);
        for (var i = 0; i < btnGO.Length; i++)
            btnGO[i].Size = new Vector2(i == button ? ChosenSize : OtherSize);

        var kind = typeWrSCR[1];
        // A typewriter given no text types its label's own, here the story line it held: a mission of no kind
        // leaves the line empty.
        kind.StopFolyamat();
        kind.effektelendoSzoveg = kuldSzov[button];
        kind.Object.Active = true;
        // DelText2 has hidden this label by the time the buttons appear, so it has to be shown
        // again.
        kind.ideIrjaKi.Visible = true;
        kind.IrjaKi();

        startBtn.Object.Active = true;
        startBtn.Interactable = true;
        startBTNtxt.Color = ChosenInk;
        // The player may change the choice; without this, the handler of an earlier one would stay
        // and one press would depart for both missions.
        startBtn.Clicked.RemoveAdded();
        startBtn.Clicked.Add(
            button switch
            {
                0 => GoToTheNextMissionA,
                1 => GoToTheNextMissionB,
                _ => GoToTheNextMissionC,
            }
        );
    }

    private void Depart(int button)
    {
        // Blocks another press during the second before the scene changes.
        startBtn.Interactable = false;
        for (var i = 0; i < btnGO.Length; i++)
            if (i != button)
                btnGO[i].Object.Destroy();

        // The branches count missions from 1 but the saved text is an index from 0, so mission 6
        // is written as "5".
        palyaAtvezetoSCR.SaveMelyikPalyaVoltAtmenti(
            melyikCsapat,
            new MapNumber(hanyasPalyaKovetkezzen[button]).Index.Text
        );
        After(DepartAfter, GoToAtvezeto);
    }

    private void Hide(int line)
    {
        if (line < typeWrSCR.Length)
            typeWrSCR[line].ideIrjaKi.Visible = false;
    }

    private void Fade(IEnumerable<Image> images, float to)
    {
        // A fade starts from the opposite end, 1 when fading to 0 and 0 when fading to 1, whatever
        // alpha the images had.
        m_alpha = 1 - to;
        Run(Fading([.. images], to));
    }

    private IEnumerable<Wait> Fading(Image[] images, float to)
    {
        var step = to > m_alpha ? FadeStep : -FadeStep;
        while (to > 0 ? m_alpha < to : m_alpha > to)
        {
            m_alpha += step;
            // The running sum can step slightly past its end, so the images get it clamped.
            foreach (var image in images)
                image.Alpha = Math.Clamp(m_alpha, 0, 1);
            yield return Wait.Frame;
        }
    }
}
