/*
 * Turns a player unit's entry into a saved intel pick-up. Entering starts a short wait, after
 * which the text is shown and the controller found at the start is enabled and told to record the
 * map's box. A second wait then disables the controller and destroys the box.
 */
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation;

namespace Veltmark.Game.Progression.Superweapons;

/// <summary>The superweapon intel box of a campaign map: its first taking on each side gives a point.</summary>
public sealed class SpecWeapIntelSCR : Component
{
    public const string ControllerPath = "/SpecWeapVezerlo";
    private const float PickUpAfter = 0.5f;
    private const float CloseAfter = 0.25f;
    private const float TextHeight = 5.5f;

    [Copied]
    private InGameMenu? inGmenu;

    [Copied]
    private SpecWeapVezerloSCR? specWeapVezSCR;

    [Setting]
    public SceneObject? floatingText;

    /// <summary>The unit that drove in.</summary>
    [Copied]
    private SceneObject? belepoKir;

    public void SpWpIntelBoxPickedUp()
    {
        if (floatingText.Exists())
            Floating_text.Show(floatingText!, Position, TextHeight, "SuperWeapon intel picked up");
        if (specWeapVezSCR is null)
            return;

        specWeapVezSCR.Enabled = true;
        // The second argument picks the side's row of flags: 1 for bio, 0 for machine. The
        // controller adds a point only if that flag was still unset.
        specWeapVezSCR.SaveMapIntelData(inGmenu?.hanyasPalya ?? 0, inGmenu is { mutantPalya: true } ? 1 : 0);
        After(CloseAfter, CloseSpecWeapVezSCR);
    }

    public void CloseSpecWeapVezSCR()
    {
        specWeapVezSCR?.Enabled = false;
        Object.Destroy();
    }

    public void AfterStart() { }

    protected override void OnStart()
    {
        inGmenu = Scene.Locate(ScenePaths.MenuButton)?.Get<InGameMenu>();
        specWeapVezSCR = Scene.Locate(ControllerPath)?.Get<SpecWeapVezerloSCR>();
    }

    protected override void OnEnter(Collider other)
    {
        if (!other.Is(TagSet.Player))
            return;

        belepoKir = other.Object;
        // Several units may drive in during the half second; only the first entry starts the wait.
        if (!IsPending(SpWpIntelBoxPickedUp))
            After(PickUpAfter, SpWpIntelBoxPickedUp);
    }
}
