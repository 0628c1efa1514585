/*
 * Sells superweapon unlocks and upgrade levels for intel points. The points live in
 * specWeapBoxVezSCR and the bought values in specWeapVezSCR, each with its own file. A Pre method
 * puts a question on the panel and binds the purchase to its OK; the purchase checks the price,
 * spends the points, changes the values, saves both files and reports the result. Values are read
 * at the start, but the display waits for AfterStart.
 */
using Veltmark.Game.Flow;

namespace Veltmark.Game.Progression.Superweapons;

/// <summary>The superweapon upgrade screen: unlocks and levels bought with intel points, each asked first.</summary>
public sealed partial class SwUpgSceneVezSCR : Component
{
    public const string NotEnough = "Don't have enough points for this upgrade";
    public const string NotSaved = "The upgrade could not be saved";
    private const float ShowAfter = 0.5f;
    private const float ContinueAfter = 1;

    [Setting]
    public Label xpDisplay = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    [Setting]
    public SpecWeapVezSCR specWeapVezSCR = null!;

    [Setting]
    public SpecWeapVezerloSCR specWeapBoxVezSCR = null!;

    /// <summary>The values as loaded, before this visit's purchases.</summary>
    [Copied]
    private SpecWeapSaved loaded = new();

    /// <summary>One unlock button for each of <see cref="LockedWeapon.All"/>, and its price.</summary>
    [Setting]
    public Button[] unlockButtons = [];

    [Setting]
    public int[] unlockPrices = [];

    /// <summary>Three level buttons for each of <see cref="UpgradeLine.All"/>, the labels that mark the next one, and the line's price.</summary>
    [Setting]
    public Button[][] levelButtons = [];

    [Setting]
    public SceneObject[][] levelLabels = [];

    [Setting]
    public int[] linePrices = [];

    [Setting]
    public Label feedbackText = null!;

    [Setting]
    public SceneObject feedbackPanel = null!;

    [Setting]
    public Button feedbackOkBTN = null!;

    [Copied]
    private Action? currentListener;

    /// <summary>
    /// Reads and sets the controller's total in memory only; Spend is what writes it to the file.
    /// </summary>
    private int Points
    {
        get => specWeapBoxVezSCR.realIntelNum;
        set => specWeapBoxVezSCR.SetIntelPoints(value);
    }

    public void AfterStart()
    {
        ShowPoints();
        LoadSWdatas();
    }

    public void LoadSWdatas()
    {
        var values = SpecWeapVezSCR.Read(World);
        // Purchases change the values object in place, so the state before them needs a separate
        // copy. A shallow one will do, as the record holds only numbers and flags.
        loaded = values.Copy();
        specWeapVezSCR.TakeValues(values);
        foreach (var (i, weapon) in LockedWeapon.All.Index())
            ShowLock(i, weapon, weapon.IsUnlocked(values));
    }

    /// <summary>Asks before an unlock; the panel's OK then buys it.</summary>
    public void PreActivate(int weapon) =>
        Ask(LockedWeapon.All[weapon].Question, unlockPrices[weapon], () => Activate(weapon), remember: false);

    public void Activate(int weapon)
    {
        var price = unlockPrices[weapon];
        // The question is asked whatever the player has, so this is where a purchase without
        // enough points stops, before anything is spent or written.
        if (Points < price)
        {
            Refuse();
            return;
        }

        var spent = Spend(price);
        LockedWeapon.All[weapon].Unlock(specWeapVezSCR.values);
        // The save stands on the left of && so that it runs even when writing the points has
        // failed.
        var saved = specWeapVezSCR.SaveSWDatas() && spent;
        foreach (var line in LockedWeapon.All[weapon].Lines)
        {
            var buttons = levelButtons[IndexOf(line)];
            // A recon range line shows only its first two buttons; Check never offers the third
            // either.
            for (var level = 0; level < UpgradeLine.Levels; level++)
                buttons[level].Object.Active = !line.IsReconRange || level < 2;
            buttons[0].Interactable = true;
        }

        Hide(unlockButtons[weapon]);
        ShowPoints();
        Report(saved, unlockE: 1);
    }

    /// <summary>Asks before a level of a line; the panel's OK then buys that level.</summary>
    public void PreUpgr(int line, int nextLevelNum) =>
        Ask(UpgradeLine.All[line].Question, linePrices[line], () => Upgr(line, nextLevelNum), remember: true);

    public void Upgr(int line, int nextLevelNum)
    {
        var upgrade = UpgradeLine.All[line];
        if (Points < linePrices[line])
            Refuse();
        else
        {
            var spent = Spend(linePrices[line]);
            // Ladder is indexed by the level itself, so a purchase of level 2 writes Ladder[2];
            // entry 0 is not for sale.
            if (nextLevelNum is >= 1 and <= UpgradeLine.Levels)
                upgrade.Write(specWeapVezSCR.values, upgrade.Ladder[nextLevelNum]);
            var saved = specWeapVezSCR.SaveSWDatas() && spent;
            ShowPoints();
            Report(saved, unlockE: 0);
        }

        // Runs after a refusal too, which simply marks the same button again.
        Check(line);
    }

    public void CloseFeedbackPanel()
    {
        feedbackPanel.Active = false;
        RemListenersFromBTN();
    }

    public void SuccBuyFeedBack(int unlockE)
    {
        feedbackText.Text = unlockE != 0 ? "Weapon unlocked" : "Upgrade completed";
        feedbackPanel.Active = true;
        // The purchase may still be bound to OK at this point, so hiding the button keeps it from
        // being bought twice. Closing the panel or asking anew unbinds it.
        feedbackOkBTN.Object.Active = false;
    }

    /// <summary>Takes every purchase off the panel's OK; what the scene bound to it stays.</summary>
    public void RemListenersFromBTN()
    {
        feedbackOkBTN.Clicked.RemoveAdded();
        currentListener = null;
    }

    /// <summary>Marks the next buyable level of a line: one button interactable, with its label on.</summary>
    public void Check(int line)
    {
        var upgrade = UpgradeLine.All[line];
        // Values that match no level of the line leave its buttons and labels as they are.
        if (upgrade.LevelOf(specWeapVezSCR.values) is not { } level)
            return;

        var buttons = levelButtons[line];
        for (var i = 0; i < UpgradeLine.Levels; i++)
        {
            // The level reached is also the index of the next button: at level 1, buttons[1] is
            // marked, which stands for level 2. At the top level no index matches and all go off.
            // A recon range line already ends at level 2.
            var next = i == level && !(upgrade.IsReconRange && i == 2);
            buttons[i].Interactable = next;
            levelLabels[line][i].Active = next;
        }
    }

    public void ChkSwSize(int mutantE) => Check("SwSize", mutantE);

    public void ChkSwRld(int mutantE) => Check("SwRld", mutantE);

    public void ChkSwDmg(int mutantE) => Check("SwDmg", mutantE);

    public void ChkRecSize(int mutantE) => Check("RecSize", mutantE);

    public void ChkRecRld(int mutantE) => Check("RecRld", mutantE);

    public void SaveAndContinue()
    {
        SaveGame();
        After(ContinueAfter, GoToNextMap);
    }

    /// <summary>
    /// Writes the weapon values only; the intel points are in the other file.
    /// </summary>
    public void SaveGame() => specWeapVezSCR.SaveSWDatas();

    public void GoToNextMap() => atvezSceneLoader.LoadLevel(SceneAddresses.CampaignMap);

    public void QuitGame() => World.Quit();

    public void StartNewGame() => atvezSceneLoader.LoadLevel(SceneAddresses.Start);

    public void MissionComplete() => atvezSceneLoader.LoadLevel(SceneAddresses.CampaignMap);

    public void BeforeGoNextMap() { }

    /// <summary>The hidden control's reward: points in memory, which reach the file with the next purchase.</summary>
    public void AddHiddenPoints(int points)
    {
        Points += points;
        ShowPoints();
        // Replaces the values in memory with the file's and redraws the locks and level marks.
        LoadSWdatas();
    }

    /// <summary>The values are read at once, so that a save in the first moments cannot write the defaults over them.</summary>
    protected override void OnStart()
    {
        specWeapVezSCR.TakeValues(SpecWeapVezSCR.Read(World));
        After(ShowAfter, AfterStart);
    }

    private void Check(string name, int mutantE) =>
        Check(IndexOf(UpgradeLine.Of(name, mutantE != 0 ? Side.Bio : Side.Machine)));

    /// <summary>
    /// The position in All is what ties a line to its entries in levelButtons, levelLabels and
    /// linePrices.
    /// </summary>
    private static int IndexOf(UpgradeLine line) => UpgradeLine.All.ToList().IndexOf(line);

    /// <summary>
    /// Shows one of two states: an unlocked weapon loses its unlock button and has its lines
    /// marked, while a locked one offers the unlock and hides its level buttons.
    /// </summary>
    private void ShowLock(int weapon, LockedWeapon locked, bool unlocked)
    {
        if (unlocked)
        {
            unlockButtons[weapon].Interactable = false;
            Hide(unlockButtons[weapon]);
            foreach (var line in locked.Lines)
                Check(IndexOf(line));
            return;
        }

        unlockButtons[weapon].Interactable = true;
        unlockButtons[weapon].Object.Active = true;
        foreach (var line in locked.Lines)
        foreach (var button in levelButtons[IndexOf(line)])
            button.Object.Active = false;
    }

    private void Ask(string question, int price, Action purchase, bool remember)
    {
        feedbackText.Text = question + price + " points?";
        feedbackPanel.Active = true;
        feedbackOkBTN.Object.Active = true;
        RemListenersFromBTN();
        feedbackOkBTN.Clicked.Add(purchase);
        if (remember)
            currentListener = purchase;
    }

    private void Refuse()
    {
        feedbackText.Text = NotEnough;
        feedbackPanel.Active = true;
        feedbackOkBTN.Object.Active = false;
    }

    private bool Spend(int price)
    {
        // The total must be lowered before the save, which writes what is in memory. Map 0 marks
        // no box and skips the reload that would bring the old total back: with 5 points and a
        // price of 2, the file gets 3.
        Points -= price;
        return specWeapBoxVezSCR.SaveMapIntelData(0, 0);
    }

    /// <summary>A purchase that did not reach both files is not reported as made.</summary>
    private void Report(bool saved, int unlockE)
    {
        if (saved)
        {
            SuccBuyFeedBack(unlockE);
            return;
        }

        feedbackText.Text = NotSaved;
        feedbackPanel.Active = true;
        feedbackOkBTN.Object.Active = false;
    }

    private void ShowPoints() => xpDisplay.Text = "Intels:" + Points;

    private static void Hide(Button button)
    {
        button.Interactable = false;
        button.Object.Active = false;
    }
}
