using Veltmark.Game;
using Veltmark.Game.Weapons;
using Veltmark.Scenes.Templates.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>What the supply carrier may set down, and the selector that chooses it while the drop is armed.</summary>
internal static class SupplyCrates
{
    private const float ChoiceSize = 56;

    /// <summary>Where the selector's foot stands: above the "Make Team" button, which shows with it while units are selected.</summary>
    private const float SelectorBottom = 216;

    /// <summary>Above the call-in bar and the "Make Team" button, over the supply button's side of them.</summary>
    public static SceneObject AddSelector(BattleRig rig)
    {
        var panel = rig
            .Hud.Panel("SupplySelector")
            .At(Align.Bottom, -120, SelectorBottom)
            .Sized(4 * ChoiceSize + 5 * Theme.Gap, ChoiceSize + 2 * Theme.Gap);
        panel.AsRow(gap: Theme.Gap, padding: Theme.Gap, align: Align.Centre);
        var choices = new (string Name, string Icon, Func<SupplyHolderSCR, Action> Pick)[]
        {
            ("Health", "health", holder => holder.HPselected),
            ("Shield", "shield", holder => holder.ShieldSelected),
            ("Ammunition", "ammo", holder => holder.AmmoSelected),
            ("Binoculars", "sight", holder => holder.BinocSelected),
        };
        foreach (var (name, icon, pick) in choices)
        {
            var button = panel.BareButton(name).Sized(ChoiceSize, ChoiceSize);
            button.Icon(icon, 32).At(Align.Centre).Tinted(Theme.AccentOf(rig.Hud));
            rig.Scene.Wire(() =>
                button.Clicked.Bind(pick(rig.Scene.Template(CallInHud.SupplyCarrier).Require<SupplyHolderSCR>()))
            );
        }

        panel.Object.Active = false;
        return panel.Object;
    }

    /// <summary>Gives the carrier template its crates; a kind that this battle does not stock is left out.</summary>
    public static void Load(Scene scene, SupplyHolderSCR holder, SupplyScript supply)
    {
        SceneObject? Crate(string name) => scene.World.Catalog.HasTemplate(name) ? scene.Template(name) : null;

        (holder.hpS, holder.ammoS, holder.supplyVezSCR) = (
            Crate(SupplyTemplates.HealthCrate),
            Crate(SupplyTemplates.AmmoCrate),
            supply
        );
        (holder.shield1S, holder.shield2S, holder.shield3S) = (
            Crate(TemplateNames.ShieldBox(1)),
            Crate(TemplateNames.ShieldBox(2)),
            Crate(TemplateNames.ShieldBox(3))
        );
        (holder.binoc1S, holder.binoc2S, holder.binoc3S) = (
            Crate(SupplyTemplates.BinocularCrate(1)),
            Crate(SupplyTemplates.BinocularCrate(2)),
            Crate(SupplyTemplates.BinocularCrate(3))
        );
    }
}
