/*
 * Gives the inherited option panel a second set of names: the mut properties read and write the
 * base class's rob properties, and the Mut handlers call the Rob ones. No widget is stored here,
 * so the base logic works on whatever was assigned under either name. The class adds state only
 * for the name of the screen, which OnStart records and the overridden RobMoneySliderChgd reads to
 * word the money label.
 */
using Veltmark.Game.Flow;

namespace Veltmark.Game.Skirmish;

/// <summary>
/// The bio side's option panel: the machine panel's logic under the bio side's names, and a money count that names
/// its buildings by the screen it stands on.
/// </summary>
public sealed class SkirmishpresetMutSCR() : SkirmishPresetSCR(Side.Bio)
{
    /// <summary>The set-up screen calls the bio side's money buildings centres; any other screen, boxes.</summary>
    private const string CentresScene = SceneAddresses.Skirmish;

    /// <summary>The screen the panel started on.</summary>
    [field: Copied]
    public string currentSceneName { get; private set; } = "";

    /// <summary>
    /// Setting this sets robFactoryText itself, so the two names can never hold different labels,
    /// and assigning both keeps the later one. The other mut properties work the same way.
    /// </summary>
    public Label? mutFactoryText
    {
        get => robFactoryText;
        set => robFactoryText = value;
    }
    public Label? mutSupplyText
    {
        get => robSupplyText;
        set => robSupplyText = value;
    }
    public Label? mutArtyText
    {
        get => robArtyText;
        set => robArtyText = value;
    }
    public Label? mutMoneyText
    {
        get => robMoneyText;
        set => robMoneyText = value;
    }
    public Label? mutMoneyPerBText
    {
        get => robMoneyPerBText;
        set => robMoneyPerBText = value;
    }
    public Label? mutRadarText
    {
        get => robRadarText;
        set => robRadarText = value;
    }
    public Label? mutEnTechLvlText
    {
        get => robEnTechLvlText;
        set => robEnTechLvlText = value;
    }
    public Label? mutEnAttckText
    {
        get => robEnAttckText;
        set => robEnAttckText = value;
    }
    public Label? mutEnHardingText
    {
        get => robEnHardingText;
        set => robEnHardingText = value;
    }
    public Label? mutMapText
    {
        get => robMapText;
        set => robMapText = value;
    }
    public Label? mutDiffText
    {
        get => robDiffText;
        set => robDiffText = value;
    }

    /// <summary>
    /// Null, like the other widgets here, until something is assigned under this name or the rob
    /// one.
    /// </summary>
    public Toggle? mutFactoryToggle
    {
        get => robFactoryToggle;
        set => robFactoryToggle = value;
    }
    public Toggle? mutSupplyToggle
    {
        get => robSupplyToggle;
        set => robSupplyToggle = value;
    }
    public Toggle? mutArtyToggle
    {
        get => robArtyToggle;
        set => robArtyToggle = value;
    }
    public Toggle? mutMoneyToggle
    {
        get => robMoneyToggle;
        set => robMoneyToggle = value;
    }
    public Toggle? mutRadarToggle
    {
        get => robRadarToggle;
        set => robRadarToggle = value;
    }

    public Slider? mutMoneySlider
    {
        get => robMoneySlider;
        set => robMoneySlider = value;
    }
    public Slider? mutMoneyPerBSlider
    {
        get => robMoneyPerBSlider;
        set => robMoneyPerBSlider = value;
    }
    public Slider? mutRadarSlider
    {
        get => robRadarSlider;
        set => robRadarSlider = value;
    }
    public Slider? mutEnTechLvlSlider
    {
        get => robEnTechLvlSlider;
        set => robEnTechLvlSlider = value;
    }
    public Slider? mutEnAttckSlider
    {
        get => robEnAttckSlider;
        set => robEnAttckSlider = value;
    }
    public Slider? mutEnHardingSlider
    {
        get => robEnHardingSlider;
        set => robEnHardingSlider = value;
    }
    public Slider? mutDiffSlider
    {
        get => robDiffSlider;
        set => robDiffSlider = value;
    }

    /// <summary>
    /// The name is taken before the base start-up, so that a money label refreshed from there would
    /// already be worded for this screen. It is read only once; the wording does not follow a later
    /// change of Scene.Name.
    /// </summary>
    protected override void OnStart()
    {
        currentSceneName = Scene.Name;
        base.OnStart();
    }

    /// <summary>
    /// The Mut handlers hold no logic of their own, so a change to an option's behaviour belongs in
    /// the Rob method that each one calls.
    /// </summary>
    public void MutFactToggleChgd() => RobFactToggleChgd();

    public void MutSupplyToggleChgd() => RobSupplyToggleChgd();

    public void MutArtyToggleChgd() => RobArtyToggleChgd();

    public void MutMoneyToggleChgd() => RobMoneyToggleChgd();

    public void MutRadarToggleChgd() => RobRadarToggleChgd();

    /// <summary>
    /// This call is virtual and lands in the override at the end of this class, not in the base
    /// version, so the bio wording appears under either handler name.
    /// </summary>
    public void MutMoneySliderChgd() => RobMoneySliderChgd();

    public void MutMoneyPerBuildingChgd() => RobMoneyPerBuildingChgd();

    public void MutRadarSliderChgd() => RobRadarSliderChgd();

    public void MutEnemyTechLevelChgd() => RobEnemyTechLevelChgd();

    public void MutEnemyAttackIntevalChgd() => RobEnemyAttackIntevalChgd();

    public void MutEnemyAttackHardneingChgd() => RobEnemyAttackHardneingChgd();

    /// <summary>
    /// Replaces the base handler without calling it, so a change to the base version's money
    /// handling does not reach this panel and has to be repeated here.
    /// </summary>
    public override void RobMoneySliderChgd()
    {
        // The match is exact, including case. The label's prefix becomes "Money centers: " on the
        // set-up screen and "Money boxes: " on any other.
        var word = currentSceneName == CentresScene ? "centers" : "boxes";
        // The result is stored unbounded in the inherited isMoneyC; the limit of 0 to 10 is
        // applied only when MoneyCentres is read. The mut widgets passed here are the base panel's
        // own.
        isMoneyC = Counted(mutMoneyToggle, mutMoneySlider, mutMoneyText, "Money " + word + ": ", "OFF", 1);
    }
}
