/*
 * Swaps one HUD image between gun textures and writes the rounds beside it; the icon switches pass
 * the count kept from the last Show back through Show, so they change the picture but not the
 * number.
 */
namespace Veltmark.Game.Weapons;

/// <summary>The HUD's gun icon with the ammunition count beside it.</summary>
public sealed class chGunGetSelected : Component
{
    private const string IconPrefix = "icons/gun-";

    public Image? icon;
    public Label? ammoText;

    /// <summary>
    /// Zero until Show is first given a count, so an icon switched before then reads 0.
    /// </summary>
    private int rounds;

    /// <summary>Shows one gun's icon and the rounds left.</summary>
    public void Show(string gun, int left)
    {
        rounds = left;
        if (icon is not null)
            (icon.Texture, icon.Visible) = (IconPrefix + gun.ToLowerInvariant(), true);
        ammoText?.Text = rounds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ValtsIkonraB() => Show(Guns.Bullet, rounds);

    public void ValtsIkonraR() => Show(Guns.Rocket, rounds);

    public void ValtsIkonraH() => Show(Guns.Homing, rounds);

    public void ValtsIkonraM() => Show(Guns.Mine, rounds);

    public void ValtsIkonraL() => Show(Guns.Laser, rounds);

    public void ValtsIkonraP() => Show(Guns.Pistol, rounds);

    public void ValtsIkonraFl() => Show(Guns.Flame, rounds);

    public void ValtsIkonraEM() => Show(Guns.Emp, rounds);

    /// <summary>Hides every icon.</summary>
    public void ValtsIkonraNull() => icon?.Visible = false;
}
