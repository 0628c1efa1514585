namespace Veltmark.Game.Flow;

/// <summary>The three tubes, the objective rows and the side text box of the results.</summary>
public sealed partial class MissionCompletedSceneSCR
{
    private const float BoxSpeed = 731;

    /// <summary>Where the box stands out, from the right edge of a window no wider than the layout.</summary>
    private const float BoxOut = -800;

    /// <summary>The stages after each tube, and the delays after a full tube and after a skip.</summary>
    private static readonly float[] NextAfterFull = [2.1f, 2, 1.5f];

    private static readonly float[] NextAfterSkip = [1.2f, 1.1f, 0.6f];

    /// <summary>The side text box, and its rest offset.</summary>
    [Setting]
    public Widget szovegBox = null!;

    [Copied]
    private Vector2 szovegBoxRest;

    [Copied]
    private bool szovegboxKintVanE;

    /// <summary>The button that sends the box out and back; while the box is out, Escape sends it back with it.</summary>
    [Setting]
    public Button? reportButton;

    [Setting]
    public Color colorA = new(1, 1, 1, 100f / 255);

    [Setting]
    public Color colorB = new(84f / 255, 84f / 255, 84f / 255, 240f / 255);

    /// <summary>
    /// A skirmish's end comes here without results, so the hand-over still holds what the battle wrote as it began,
    /// without a mission time; a won mission always has one. Its figures come in memory instead.
    /// </summary>
    public bool CameFromSkirmish { get; private set; }

    /// <summary>What only a mission has, left out after a skirmish: the objectives and the after-action report.</summary>
    [Setting]
    public Widget[] missionOnly = [];

    public void CsoFeltElo4()
    {
        if (CameFromSkirmish)
            return;

        var n = osszBonusObjNumPalyan;
        if (n < 1)
        {
            // No row will replace the placeholder, which would read as a list of one.
            bonusObjText.Text = "";
            After(1, CsoFeltElo5);
        }
        else if (n <= 5)
        {
            for (var row = 1; row <= n; row++)
                After(row, RowAdder(row));
            After(n + 1, CsoFeltElo5);
        }

        var met = bonusObj.Take(Math.Max(n, 0)).Count(done => done);
        ShowCount(Title.Bonus, $"{met}/{n}");
    }

    public void CsoFeltElo5()
    {
        var n = osszSecretObjNumPalyan;
        var met = n is >= 1 and <= 3 ? Enumerable.Range(1, n).Where(i => secretObj[i - 1]).ToArray() : [];
        if (met.Length == 0)
            secretObjText.Text = "";
        for (var shown = 0; shown < met.Length; shown++)
            After(shown + 1, SecretAdder(met[shown]));
        ShowCount(Title.Secret, $"{secretObj.Take(Math.Clamp(n, 0, 3)).Count(done => done)}/{n}");
    }

    public void AddBonusObjText(int row)
    {
        var done = bonusObj[row - 1];
        var mark = done ? Mark : "";
        if (done)
            soundManagerSCR?.SuccBonusMissionHangja();
        var line = mark + bonusObjStr[row - 1] + mark + "\n";
        bonusObjText.Text = row == 1 ? line : bonusObjText.Text + line;
        soundManagerSCR?.CsapBonusMissionHangja();
    }

    public void AddSecretObjText(int objective)
    {
        var line =
            objective == 1
                ? "<sprite index=0>" + secretObjStr[0] + " <sprite index=0>\n"
                : "<sprite index=0>" + secretObjStr[objective - 1] + "<sprite index=0>\n";
        secretObjText.Text = objective == 1 ? line : secretObjText.Text + line;
        soundManagerSCR?.CsapBonusMissionHangja();
        soundManagerSCR?.SuccBonusMissionHangja();
    }

    /// <summary>The side text box slides out, or back; a press during a move turns it round.</summary>
    public void SzovegBoxKiBe()
    {
        szovegboxKintVanE = !szovegboxKintVanE;
        reportButton?.AnswersEscape = szovegboxKintVanE;
        Run(MoveBox(szovegboxKintVanE));
    }

    private void ShowCount(Title title, string count)
    {
        var writer = TitleOf(title);
        writer.AzonnalIrjaKi();
        writer.effektelendoSzoveg = writer.ideIrjaKi.Text = count;
    }

    private void Rest()
    {
        szovegBoxRest = szovegBox.Offset;
        szovegboxKintVanE = false;
    }

    private void StartTube(int tube)
    {
        Run(CsoFeltoltes(tube));
        holTartASzamolasCsoSzazalekban = 0;
        felszamIdokoz = RateFor(tube, Targets[tube]);
    }

    /// <summary>The rate that brings a count to its target; a count never takes a rate that would stop it.</summary>
    public static float RateFor(int tube, float target)
    {
        var (limit, small) = tube switch
        {
            0 => (70, target < 5),
            1 => (50, target <= 4),
            _ => (60, target <= 4),
        };
        return target > limit ? target - limit + 7
            : small ? target / 3 * 10
            : 17;
    }

    private IEnumerable<Wait> CsoFeltoltes(int tube)
    {
        var target = MathF.Floor(Targets[tube]);
        var ownRate = RateFor(tube, target);
        while (valosCountNum[tube] != target)
        {
            var rate = felszamIdokoz > 0 ? felszamIdokoz : ownRate;
            countNum[tube] = Maths.MoveTowards(countNum[tube], target, Time.Delta * rate);
            valosCountNum[tube] = (int)countNum[tube];
            counterTexts[tube].Text = valosCountNum[tube].ToString(System.Globalization.CultureInfo.InvariantCulture);
            holTartASzamolasCsoSzazalekban = countNum[tube] / target;
            soundManagerSCR?.FelporgesHang(holTartASzamolasCsoSzazalekban * 100);
            tubeFillings[tube].Object.LocalScale = new(1, holTartASzamolasCsoSzazalekban, 1);
            tubeFillings[tube].Visible = true;
            yield return Wait.Frame;
        }

        if (meVarjaAVeget[tube])
            yield break;

        meVartaAVeget[tube] = true;
        ScheduleNext(tube, NextAfterFull[tube], NextTitleAfter);
    }

    private void Skip(int tube)
    {
        if (meVartaAVeget[tube] || meVarjaAVeget[tube])
            return;

        meVarjaAVeget[tube] = true;
        ScheduleNext(tube, NextAfterSkip[tube], 0.1f);
        soundManagerSCR?.SzovSkipHangja();
    }

    private void ScheduleNext(int tube, float stageAfter, float titleAfter)
    {
        After(
            stageAfter,
            tube switch
            {
                0 => CsoFeltElo2,
                1 => CsoFeltElo3,
                _ => CsoFeltElo4,
            }
        );
        titles[(int)Title.Xp + tube + 1].Kesleltetes(titleAfter);
        kemcsoBTN[tube].Interactable = false;
    }

    private Action RowAdder(int row) =>
        row switch
        {
            1 => AddBonusObjText1,
            2 => AddBonusObjText2,
            3 => AddBonusObjText3,
            4 => AddBonusObjText4,
            _ => AddBonusObjText5,
        };

    private Action SecretAdder(int objective) =>
        objective switch
        {
            1 => AddSecretObjText1,
            2 => AddSecretObjText2,
            _ => AddSecretObjText3,
        };

    public void AddBonusObjText1() => AddBonusObjText(1);

    public void AddBonusObjText2() => AddBonusObjText(2);

    public void AddBonusObjText3() => AddBonusObjText(3);

    public void AddBonusObjText4() => AddBonusObjText(4);

    public void AddBonusObjText5() => AddBonusObjText(5);

    public void AddSecretObjText1() => AddSecretObjText(1);

    public void AddSecretObjText2() => AddSecretObjText(2);

    public void AddSecretObjText3() => AddSecretObjText(3);

    private IEnumerable<Wait> MoveBox(bool goingOut)
    {
        soundManagerSCR?.SzovBoxNyitHangja();
        var target = goingOut ? BoxOut - BeyondLayout() : szovegBoxRest.X;
        var (from, to) = (szovegBox.Color, goingOut ? colorB : colorA);
        while (szovegBox.Offset.X != target && szovegboxKintVanE == goingOut)
        {
            var x = Maths.MoveTowards(szovegBox.Offset.X, target, Clock.RealDelta * BoxSpeed);
            szovegBox.Offset = new(x, szovegBoxRest.Y);
            szovegBox.Color = Color.Lerp(from, to, Math.Clamp(target == 0 ? 1 : x / target, 0, 1));
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// How far the window's right edge, where the box waits, lies beyond the width the results are laid out for: on a
    /// wider window they stand in its middle, and the box comes out that much further to stand with them.
    /// </summary>
    private float BeyondLayout() => MathF.Max(0, (World.Interface.CanvasSize.X - InterfaceSystem.Reference.X) / 2);
}
