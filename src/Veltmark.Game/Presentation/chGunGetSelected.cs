/*
 * Keeps the gun icon and the round count up to date, from two sources. A GunIconShown event whose
 * brain is in speakers goes through Show and one of the ValtsIkonra methods to Only, which leaves
 * at most that gun's icon visible. The count comes from Brain, the driven commander's weapon; Only
 * writes it on a change of icon and OnLateFrame between changes. The two paths share shownRounds
 * and isShowing.
 */
using System.Globalization;
using Veltmark.Game.Command;
using Veltmark.Game.Weapons;

namespace Veltmark.Game.Presentation;

/// <summary>
/// The HUD's gun icon, with the driven commander's ammunition beside it, and the weapon-switch button. It shows the gun
/// that the commanders' weapon brains name.
/// </summary>
[Priority(Create = CreateOrder.Readout)]
public sealed class chGunGetSelected : Component
{
    private const float DimmedOpacity = 0.5f;

    [Setting]
    public MoveManager? moveManager;

    [Setting]
    public Image? bulletIMG;

    [Setting]
    public Image? rocketIMG;

    [Setting]
    public Image? homingIMG;

    [Setting]
    public Image? mineIMG;

    [Setting]
    public Image? laserIMG;

    [Setting]
    public Image? pistolIMG;

    [Setting]
    public Image? flameIMG;

    [Setting]
    public Image? empIMG;

    [Setting]
    public Label? ammoStoreTEXT;

    /// <summary>
    /// OnCreate's dimming loop overwrites this on each pass, so it ends up holding mineIMG, or null
    /// if that is unset.
    /// </summary>
    [Copied]
    private Image? image;

    /// <summary>Those whose gun it shows: the commanders' weapon brains.</summary>
    [field: Copied]
    public List<Component> speakers { get; private set; } = [];

    /// <summary>
    /// Starts at -1 so that even a first count of 0 differs from it and gets written.
    /// </summary>
    private int shownRounds = -1;
    /// <summary>
    /// False until Only gets an icon, so the bullet icon left visible by OnCreate does not start
    /// the count by itself.
    /// </summary>
    private bool isShowing;

    /// <summary>
    /// The bullet icon must stay first, because OnCreate hides all from index 1 on.
    /// </summary>
    private Image?[] Icons => [bulletIMG, rocketIMG, homingIMG, mineIMG, laserIMG, pistolIMG, flameIMG, empIMG];

    /// <summary>Switches the driven commander between its main gun and mine laying.</summary>
    public void changeTheGun() => Brain?.GunValtas();

    /// <summary>Shows the icon of a gun; "Magic", "none" and "NoGun" show none.</summary>
    public void Show(string gun)
    {
        switch (gun)
        {
            case Guns.Bullet:
                ValtsIkonraB();
                break;
            case Guns.Rocket:
                ValtsIkonraR();
                break;
            case Guns.Homing:
                ValtsIkonraH();
                break;
            case Guns.Mine:
                ValtsIkonraM();
                break;
            case Guns.Laser:
                ValtsIkonraL();
                break;
            case Guns.Pistol:
                ValtsIkonraP();
                break;
            case Guns.Flame:
                ValtsIkonraFl();
                break;
            case Guns.Emp:
                ValtsIkonraEM();
                break;
            case Guns.Magic:
                ValtsIkonraMa();
                break;
            // Takes "none", "NoGun" and any unknown name. Unlike the magic bolt, these also blank
            // the count.
            default:
                ValtsIkonraNull();
                break;
        }
    }

    public void ValtsIkonraB() => Only(bulletIMG);

    public void ValtsIkonraR() => Only(rocketIMG);

    public void ValtsIkonraH() => Only(homingIMG);

    public void ValtsIkonraM() => Only(mineIMG);

    public void ValtsIkonraL() => Only(laserIMG);

    public void ValtsIkonraP() => Only(pistolIMG);

    public void ValtsIkonraFl() => Only(flameIMG);

    public void ValtsIkonraEM() => Only(empIMG);

    /// <summary>There is no icon for the magic bolt.</summary>
    public void ValtsIkonraMa() => Only(null);

    public void ValtsIkonraNull()
    {
        // Must come before the blanking, since Only may write a count; it also clears isShowing,
        // which keeps OnLateFrame from writing over the blank.
        Only(null);
        ammoStoreTEXT?.Text = " ";
    }

    protected override void OnCreate()
    {
        Scene.Events.On<GunIconShown>(this, shown =>
        {
            // Brains outside the list are ignored, so their gun changes leave the icon alone.
            if (speakers.Contains(shown.Brain))
                Show(shown.Gun);
        });
        moveManager ??= Scene.Find<MoveManager>();
        foreach (var icon in (Image?[])[bulletIMG, rocketIMG, homingIMG, mineIMG])
        {
            if ((image = icon) is not null)
                image.Color = image.Color.WithAlpha(DimmedOpacity);
        }

        foreach (var icon in Icons[1..])
            icon?.Visible = false;
    }

    // The count follows every shot, not only a change of gun.
    protected override void OnLateFrame()
    {
        // With 12 shown and 11 left, this writes "x11" once, then stays idle until the number
        // changes again.
        if (Brain?.ammoScript is { } stock && stock.mainGunAmmo != shownRounds && isShowing)
            ShowRounds(stock.mainGunAmmo);
    }

    /// <summary>
    /// Looked up anew on each use, so the count follows a change of commander.
    /// </summary>
    private RangedAttack? Brain => moveManager?.rngAttack ?? moveManager?.DrivenCommander().Get<RangedAttack>();

    private void Only(Image? shown)
    {
        isShowing = shown is not null;
        foreach (var icon in Icons)
            icon?.Visible = icon == shown;
        if (Brain?.ammoScript is { } stock)
            ShowRounds(stock.mainGunAmmo);
    }

    private void ShowRounds(int rounds)
    {
        shownRounds = rounds;
        ammoStoreTEXT?.Text = "x" + rounds.ToString(CultureInfo.InvariantCulture);
    }
}
