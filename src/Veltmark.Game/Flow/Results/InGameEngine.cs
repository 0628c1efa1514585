using System.Globalization;
using Veltmark.Game.Progression.Tuning;
using Veltmark.Game.Save;

namespace Veltmark.Game.Flow;

/// <summary>The commander-upgrade screen's panel: the XP brought from the last map, and on to the next screen.</summary>
public sealed class InGameEngine : Component
{
    private const float ContinueAfter = 1;

    [Setting]
    public XpCarrier savingScript = null!;

    /// <summary>"Received XP".</summary>
    [field: Copied]
    public float recXP { get; private set; }

    [Setting]
    public Label xpDisplay = null!;

    [Setting]
    public LevelLoader atvezSceneLoader = null!;

    /// <summary>The tuning has been saved; a change clears it.</summary>
    [field: Copied]
    public bool datasSaved { get; private set; } = true;

    /// <summary>The tuning has changed since it was last saved.</summary>
    public void MarkChanged() => datasSaved = false;

    [Setting]
    public SceneObject areYouSureGO = null!;

    /// <summary>The question about unsaved upgrades was asked on the way to the main menu, not to the next screen.</summary>
    [field: Copied]
    public bool leavingForMenu { get; private set; }

    /// <summary>The commander tuning whose bonuses and remaining XP a save stores.</summary>
    [field: Copied]
    public MMOService? mmoService { get; private set; }

    /// <summary>The commander tuning has opened: a save stores its bonuses and the XP it leaves.</summary>
    public void TakeTuning(MMOService tuning) => mmoService = tuning;

    /// <summary>Stores the bonuses and the XP left to spend, and tells whether that was done.</summary>
    public bool SaveGame()
    {
        var xp = recXP;
        if (mmoService is { } tuning)
        {
            savingScript.TakeBonuses(tuning.commanders[0], tuning.commanders[1]);
            xp = tuning.actualXP;
        }

        datasSaved = savingScript.SaveXP(xp);
        return datasSaved;
    }

    public void BeforeGoNextMap() => Leave(forMenu: false);

    /// <summary>The main menu, by its button or Escape: upgrades bought and not saved are asked about first.</summary>
    public void BeforeMainMenu() => Leave(forMenu: true);

    /// <summary>The question's Leave: on, without saving, to where the player was going.</summary>
    public void LeaveUnsaved() => GoOn();

    /// <summary>The leaving question's save keeps the commander type with the upgrades, as the Save button does.</summary>
    public void SaveAndContinue()
    {
        if (SaveGame())
            mmoService?.KeepType();
        After(ContinueAfter, GoOn);
    }

    private void Leave(bool forMenu)
    {
        leavingForMenu = forMenu;
        if (datasSaved)
            GoOn();
        else
            areYouSureGO.Active = true;
    }

    private void GoOn()
    {
        if (leavingForMenu)
            StartNewGame();
        else
            GoToNextMap();
    }

    public void GoToNextMap() => atvezSceneLoader.LoadLevel(SceneAddresses.SuperweaponUpgrade);

    public void StartNewGame() => atvezSceneLoader.LoadLevel(SceneAddresses.Start);

    public void QuitGame() => World.Quit();

    protected override void OnCreate()
    {
        savingScript.LoadXP();
        recXP = savingScript.receivedXP;
    }

    protected override void OnStart() => xpDisplay.Text = "XP: " + recXP.ToString(CultureInfo.InvariantCulture);
}
