/*
 * Runs the box's service as chains of delayed calls. A giving tick moves one unit, waits half a
 * second for its pause step, and that waits another half second before the next giving tick. A
 * tick that finds its conditions broken schedules nothing and calls EndService, which is how a
 * chain stops. ToltesStart begins the chains for units, while WaitForBoxPick, called from OnFrame,
 * leads through Feed to the chain between boxes. The chains share toltendoObject, ammoBoxScript
 * and sajatKeszlet, so a new order has to cancel the old ticks first.
 */
using Veltmark.Game.Units;

namespace Veltmark.Game.Economy;

/// <summary>The box's ticks: a unit a second to its client or to the box it feeds, with a beam towards it.</summary>
public sealed partial class AmmoBox2Scr
{
    private const float PickReach = 300;
    private const float BeamHeight = 0.8f;

    /// <summary>One unit of ammunition for the client, if it is near, has a gun and lacks rounds.</summary>
    public void AzAMMOToltes()
    {
        SugaratTartsIranyba();
        if (toltendoObject is not { } client || !client.Exists() || sajatKeszlet <= 0 || !InRange(client, hatoTav))
        {
            EndService();
            return;
        }

        // ToltesStart fetches only the script of the mode it starts in; if the mode turns during
        // service, the other one is fetched here.
        ammoScript ??= client.Get<Weapons.ammoStock>();
        if (ammoScript is not { mainGunName: not (Guns.NoGun or Guns.None) } stock)
        {
            EndService();
            return;
        }

        // Cleared before the check for a full gun, so a client that needs no rounds loses the mark
        // too.
        stock.SetOutOfAmmo(false);
        if (stock.mainGunAmmo >= stock.mainGunMaxAmmo)
        {
            EndService();
            return;
        }

        stock.addGunMunition(1);
        sajatKeszlet--;
        After(Pause, AzAMMOToltSzunet);
    }

    /// <summary>One hit point for the client, if it is near and hurt.</summary>
    public void AHPToltes()
    {
        SugaratTartsIranyba();
        var client = toltendoObject;
        root3script ??= client?.Get<Root3>();
        if (
            client is null
            || !client.Exists()
            || sajatKeszlet <= 0
            || !InRange(client, hatoTav)
            || root3script is not { } root
            || root.HP >= root.maxHP
        )
            EndService();
        else
        {
            root.GetHeals(1);
            sajatKeszlet--;
            After(Pause, AHPToltSzunet);
        }

        PassFlagsOn();
    }

    public void AzAMMOToltSzunet()
    {
        SugaratTartsIranyba();
        After(Pause, NextTick);
    }

    public void AHPToltSzunet()
    {
        SugaratTartsIranyba();
        PassFlagsOn();
        After(Pause, NextTick);
    }

    /// <summary>One unit of stock for the box that this box feeds.</summary>
    public void BoxToltes()
    {
        SugaratTartsIranyba();
        // The reach between boxes is twice hatoTav, 14 at the default 7. A fed box at 1500 still
        // takes one unit, and at 1501 the next tick ends the feeding.
        if (
            ammoBoxScript is not { } fed
            || !fed.Exists()
            || sajatKeszlet <= 0
            || fed.sajatKeszlet >= FullStock
            || !InRange(fed.Object, 2 * hatoTav)
        )
        {
            // Both ends of the link are cleared, or the fed box would still count as having a
            // feeder and be refused to others.
            ammoBoxScript?.engemToltoObject = null;
            ammoBoxScript = null;
            EndService();
            return;
        }

        fed.sajatKeszlet++;
        sajatKeszlet--;
        // The fed box takes this box's mode with every unit, so a change of mode moves down the
        // chain.
        fed.HPmegyE = HPmegyE;
        PassFlagsOn();
        After(Pause, BoxToltSzunet);
    }

    public void BoxToltSzunet()
    {
        // The mode can change between units, so the beam is chosen anew.
        ShowBeams(!HPmegyE, HPmegyE);
        SugaratTartsIranyba();
        PassFlagsOn();
        After(Pause, BoxToltes);
    }

    /// <summary>The fed box stops waiting for a click of its own, and knows who fills it.</summary>
    public void MasikBoxScriptNeVarjonToltest()
    {
        if (ammoBoxScript is not { } fed)
            return;

        fed.masikDoboztVarok = false;
        fed.boxHatotavKarika?.Enabled = false;
        fed.engemToltoObject = Object;
        PassFlagsOn();
    }

    /// <summary>Both beams look at the client, or hide without one.</summary>
    public void SugaratTartsIranyba()
    {
        if (toltendoObject is { } client && client.Exists())
        {
            Aim(toltEffektZold, client);
            Aim(toltEffektPiros, client);
        }
        else
            ShowBeams(false, false);
    }

    /// <summary>Numbers this box and those it feeds down the chain, each once.</summary>
    public void HanyadikAlancbanChange(int ennyire)
    {
        // Boxes may feed one another in a ring: with 1, A feeding B feeding A gives A 1 and B 2,
        // then stops at A.
        var seen = new HashSet<AmmoBox2Scr>();
        for (var box = this; box is not null && seen.Add(box); box = box.ammoBoxScript)
            box.hanyadikAlancban = ennyire++;
    }

    private void Aim(SceneObject? beam, SceneObject client)
    {
        var lift = Vector3.Up * BeamHeight;
        beam?.Get<Line>()?.Points = [Position + lift, client.Position + lift];
    }

    /// <summary>
    /// Reads the mode again for every unit, so a box switched to repair during service goes on with
    /// hit points.
    /// </summary>
    private void NextTick()
    {
        if (HPmegyE)
            AHPToltes();
        else
            AzAMMOToltes();
    }

    private void WaitForBoxPick()
    {
        // The click that gave the order is still down: the pick is the next press.
        var input = World.Input;
        if (!pickArmed)
        {
            pickArmed = !input.ButtonHeld;
            return;
        }

        if (!input.ButtonDown || World.Interface.IsPointerOver || movMan?.actCam is not { } camera)
            return;

        // The wait ends whatever was hit, so a press on an unfit target drops the order; a press
        // over the interface returned earlier and keeps it open.
        input.UsePress();
        (masikDoboztVarok, pickArmed) = (false, false);
        boxHatotavKarika?.Enabled = false;
        if (World.Physics.Pick(camera.ScreenPointToRay(input.Pointer), PickReach) is not { } hit)
            return;

        if (hit.Tag is not (Tags.Cargo or Tags.FactoryBox) || hit.Object == Object || !InRange(hit.Object, 2 * hatoTav))
            return;

        if (hit.Object.Get<AmmoBox2Scr>() is not { } candidate || candidate.engemToltoObject.Exists())
            return;

        // A box may not feed its own feeder, which would pass the same stock back and forth.
        if (candidate.Object == engemToltoObject || candidate.sajatKeszlet >= FullStock)
            return;

        Feed(candidate);
    }

    /// <summary>
    /// Sets the link on both sides before BoxToltes, which reads it and moves the first unit at
    /// once.
    /// </summary>
    private void Feed(AmmoBox2Scr candidate)
    {
        candidate.masikDoboztVarok = false;
        candidate.engemToltoObject = Object;
        candidate.boxHatotavKarika?.Enabled = false;
        (ammoBoxScript, toltendoObject) = (candidate, candidate.Object);
        After(Pause, MasikBoxScriptNeVarjonToltest);
        (candidate.sajatCsapatE, candidate.ellensegCsapatE) = (sajatCsapatE, ellensegCsapatE);
        ShowBeams(!HPmegyE, HPmegyE);
        candidate.HPmegyE |= HPmegyE;
        BoxToltes();
    }

    private void DropLink()
    {
        ammoBoxScript?.engemToltoObject = null;
        ammoBoxScript = null;
    }

    /// <summary>
    /// A new step in the service chains must be listed here, or it would run on into the next
    /// order.
    /// </summary>
    private void CancelTicks()
    {
        foreach (
            Action tick in (Action[])
                [AzAMMOToltes, AHPToltes, AzAMMOToltSzunet, AHPToltSzunet, NextTick, BoxToltes, BoxToltSzunet]
        )
            Cancel(tick);
    }

    private void EndService()
    {
        (toltendoObject, toltesVar, toltesKezd) = (null, false, false);
        ShowBeams(false, false);
    }

    private void ShowBeams(bool green, bool red)
    {
        toltEffektZold?.Active = green;
        toltEffektPiros?.Active = red;
    }

    private void PassFlagsOn()
    {
        if (ammoBoxScript is { } fed)
            (fed.sajatCsapatE, fed.ellensegCsapatE) = (sajatCsapatE, ellensegCsapatE);
    }

    private bool InRange(SceneObject other, float reach) => Position.DistanceTo(other.Position) <= reach;
}
