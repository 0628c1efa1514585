using System.Globalization;
using Veltmark.Game.Flow;
using Veltmark.Game.Save;
using Veltmark.Game.Units.Stats;

namespace Veltmark.Game.Progression.Tuning;

/// <summary>
/// Commander tuning: a commander type sets both commanders' bonuses, then packs bought with XP raise one commander's.
/// </summary>
public sealed partial class MMOService : Component
{
    public const string NotEnough = "Not enough XP to increase this value";
    public const string AtMaximum = "Maximum value reached";

    /// <summary>The two commanders' bonuses.</summary>
    [field: Copied]
    public UnitValues[] commanders { get; private set; } = [UnitValues.Zero, UnitValues.Zero];

    /// <summary>The spendable XP.</summary>
    [field: Copied]
    public float actualXP { get; private set; }

    /// <summary>The range and reload levels shown for each commander.</summary>
    [field: Copied]
    public int[] rangeLvlSzintje { get; private set; } = new int[2];

    [field: Copied]
    public int[] reloadLvlSzintje { get; private set; } = new int[2];

    /// <summary>Base prices in XP.</summary>
    [field: Copied]
    public int hpIncremAra { get; private set; } = 30;

    [field: Copied]
    public int armorIncremAra { get; private set; } = 30;

    [field: Copied]
    public int speedIncremAra { get; private set; } = 15;

    [field: Copied]
    public int reloadIncremAra { get; private set; } = 40;

    [field: Copied]
    public int rangeIncremAra { get; private set; } = 40;

    [Setting]
    public XpCarrier savingScript = null!;

    [Setting]
    public InGameEngine inGengine = null!;

    [Setting]
    public ParancsnokValaszto? parValsztLoaderSCR;

    [Setting]
    public Label xpDisplay = null!;

    /// <summary>Each commander's labels: HP, armour, speed, range level, reload level.</summary>
    [Setting]
    public Label[] hpText = [];

    [Setting]
    public Label[] armorText = [];

    [Setting]
    public Label[] speedText = [];

    [Setting]
    public Label[] rangeText = [];

    [Setting]
    public Label[] reloadText = [];

    [Setting]
    public SceneObject feedBackPanel = null!;

    [Setting]
    public Label feedBackText = null!;

    [Setting]
    public Button areYouSureTuningBTN = null!;

    [Setting]
    public SceneObject? tuningPanel;

    [Setting]
    public SceneObject? parancsnokContainer;

    [Setting]
    public SceneObject? tunComm;

    public void RefreshDatas()
    {
        for (var n = 0; n < 2; n++)
        {
            ShowValues(n);
            rangeLvlSzintje[n] = BonusLevels.RangeLevel(commanders[n].Range, rangeLvlSzintje[n]);
            reloadLvlSzintje[n] = BonusLevels.ReloadLevel(commanders[n].Reload, reloadLvlSzintje[n]);
            rangeText.ElementAtOrDefault(n)?.Text = "lvl " + rangeLvlSzintje[n];
            reloadText.ElementAtOrDefault(n)?.Text = "lvl " + reloadLvlSzintje[n];
        }
    }

    /// <summary>Opens the confirmation, with a warning once a type was activated before.</summary>
    public void FeedBackWarning()
    {
        areYouSureTuningBTN.Clicked.RemoveAdded();
        feedBackPanel.Active = true;
        feedBackText.Text =
            parValsztLoaderSCR?.voltEmarKiv == true
                ? "Warning!<br>This will delete your previous upgrades"
                : "Confirm activation of this commander.<br>Proceed?";
        areYouSureTuningBTN.Object.Active = true;
    }

    /// <summary>Asks before a type replaces both commanders' bonuses.</summary>
    public void PreLoadArchetype(int archetype)
    {
        FeedBackWarning();
        areYouSureTuningBTN.Clicked.Add(() => LoadArchetype(archetype));
    }

    /// <summary>Both commanders take the type's values; the XP spent before is not returned.</summary>
    public void LoadArchetype(int archetype)
    {
        tuningPanel?.Active = true;
        parancsnokContainer?.Active = false;
        tunComm?.Active = false;
        commanders[0] = commanders[1] = Archetype.All[archetype].Values;
        inGengine.MarkChanged();
        RefreshDatas();
        CloseFeedbackPanel();
    }

    /// <summary>Asks before a pack: "HP", "Armor", "Speed", "Range" or "Reload" for commander 1 or 2.</summary>
    public void AreYouSureBUYuniversal(string eztNoveli, int parancsnokNum)
    {
        areYouSureTuningBTN.Clicked.RemoveAdded();
        if (CommanderPack.Find(eztNoveli) is not { } pack || parancsnokNum is not (1 or 2))
            return;

        var n = parancsnokNum - 1;
        feedBackPanel.Active = true;
        areYouSureTuningBTN.Object.Active = true;
        if (pack.IsFull(this, n))
        {
            feedBackText.Text = AtMaximum;
            return;
        }

        feedBackText.Text =
            $"Are you sure you want to buy the {pack.Name} pack for Commander {parancsnokNum}? <br><br><size=27> ({pack.Gain} for {pack.Price(this, n)}xp)</size>";
        areYouSureTuningBTN.Clicked.Add(() => Buy(pack, n));
    }

    /// <summary>Buys a pack for a commander if the XP reaches its price; a full value sells nothing.</summary>
    public void Buy(CommanderPack pack, int n)
    {
        var price = pack.Price(this, n);
        string text;
        if (pack.IsFull(this, n))
            text = AtMaximum;
        else if (actualXP < price)
            text = NotEnough;
        else
        {
            commanders[n] = pack.Raise(commanders[n]);
            RefreshDatas();
            actualXP -= pack.Charge(this, n, price);
            xpDisplay.Text = "XP: " + actualXP.ToString(CultureInfo.InvariantCulture);
            inGengine.MarkChanged();
            text = $"Commander {n + 1} - {pack.Done}";
        }

        areYouSureTuningBTN.Object.Active = false;
        feedBackPanel.Active = true;
        feedBackText.Text = text;
    }

    /// <summary>The save button: stores the bonuses and the XP left, and reports only a save that happened.</summary>
    public void SaveAndReport()
    {
        if (inGengine.SaveGame())
            SavedFeedback();
        else
            Report("The upgrades could not be saved");
    }

    public void SavedFeedback()
    {
        Report("Data saved successfully");
        KeepType();
    }

    /// <summary>The saved commander type is remembered, so that later visits open on the packs.</summary>
    public void KeepType() => parValsztLoaderSCR?.MentesParancsnok("OK");

    public void CloseFeedbackPanel()
    {
        areYouSureTuningBTN.Clicked.RemoveAdded();
        feedBackPanel.Active = false;
        areYouSureTuningBTN.Object.Active = true;
    }

    protected override void OnStart()
    {
        parValsztLoaderSCR?.TakeTuning(this);
        commanders = [savingScript.kir1, savingScript.kir2];
        actualXP = inGengine.recXP;
        inGengine.TakeTuning(this);
        RefreshDatas();
    }

    private void Report(string text)
    {
        areYouSureTuningBTN.Clicked.RemoveAdded();
        areYouSureTuningBTN.Object.Active = false;
        feedBackText.Text = text;
        feedBackPanel.Active = true;
    }

    private void ShowValues(int n)
    {
        hpText.ElementAtOrDefault(n)?.Text = "+ " + Shown(commanders[n].MaxHP);
        armorText.ElementAtOrDefault(n)?.Text = "+ " + Shown(commanders[n].Armour);
        speedText.ElementAtOrDefault(n)?.Text = "+ " + Shown(commanders[n].Speed);
    }

    private static string Shown(float value) => value.ToString(CultureInfo.InvariantCulture);
}
