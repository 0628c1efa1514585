/*
 * Drives the main tutorial from a step number: SetUp prepares a step, and Check tests whether the
 * player has done what it asks, then switches controls on or off and opens the panel with the next
 * text. Conditions come from two sources: flags for reports such as button presses and zone
 * crossings, and direct readings of ammunition, guns, selection, positions and hit points. Much is
 * prepared in one step for a later one, such as a frame on the next button or a lock given back
 * steps later, so the cases depend on their order. Neither method changes the step number it is
 * given.
 */
using Veltmark.Game.Presentation;
using Veltmark.Game.Presentation.Cameras;
using Veltmark.Game.Units;
using Veltmark.Game.Weapons;
using Veltmark.Game.Weapons.Projectiles;

namespace Veltmark.Game.Tutorial;

// The steps: what each one sets up as it begins, and what happens the first time its condition holds.
public sealed partial class MainTutorialTaskSCR
{
    /// <summary>
    /// Steps without a case need no preparation. Unlike Check, nothing here guards against a second
    /// call for the same step, which would set hit points again and queue the delayed attacks
    /// twice.
    /// </summary>
    private void SetUp(int step)
    {
        switch (step)
        {
            case 1:
                MovingTaskPrepare();
                break;
            case 2:
                TurnCameraPrepare();
                break;
            case 3:
                FindWayTaskPrepare();
                break;
            case 4:
                ShootTaskPrepare();
                break;
            case 17:
                AttackWithTanks();
                break;
            case 18:
                AttackWithInfantry();
                break;
            case 20:
                RTSgombVill();
                break;
            case 21:
                RTSjoyVill();
                break;
            case 24:
                SendTheSelectedHelper();
                break;
            case 25:
                Send2EnemiesToFriend();
                break;
            case 31:
                // Step 31 has no case in Check, so this delayed hint is what the step consists of.
                After(TeamHintAfter, SavedSelectionHint);
                break;
        }
    }

    /// <summary>
    /// Can be called repeatedly with the same step: a case's flag is part of its condition and is
    /// set first in its body, so the body runs once. Steps 2 and 9 have no flag in their case
    /// because the methods they call keep their own. While a condition is false no case matches and
    /// nothing happens.
    /// </summary>
    private void Check(int step)
    {
        switch (step)
        {
            // Moving the stick only stops the frames. The panel of this step is opened by
            // TutorialColliBoxSCR, when commander 1 reaches the smoke.
            case 1 when !joyVillKikapcsolva && IsDriving:
                joyVillKikapcsolva = true;
                StopHighlight(joyTakaroGO);
                StopHighlight(joyBTNgo);
                break;
            case 2:
                CheckCameraTurns();
                break;
            // A shot is inferred from the stock: with a maximum of 20, a count of 19 passes and 20
            // does not. Without an ammunition stock the step waits.
            case 5 when !lottMar1t && kir1AmmoStock is { } ammo && ammo.mainGunAmmo < ammo.mainGunMaxAmmo:
                lottMar1t = true;
                // The number passed on is not the step number: step 5 passes 5, but step 8 passes
                // 7 and step 32 passes 30. Inserting a step or a text means checking these one by
                // one.
                LeftTask(5);
                fovKitakaro1?.Active = true;
                break;
            case 6 when !firstEnemyKilove && IsDestroyed(firstEnemy):
                firstEnemyKilove = true;
                huntITCanvas.IfAlive()?.Destroy();
                LeftLayout();
                swGunBTNgo?.Active = true;
                Highlight(swGunBTNgo);
                LeftText(6);
                ShowPanel();
                kir2?.Active = true;
                break;
            case 7 when !mineraValtott && IsMineNext:
                mineraValtott = true;
                StopHighlight(swGunBTNgo);
                SetAlpha(swGunBTNgo, 1);
                // Locks the weapon switch while the mine is chosen, because steps 8 and 9 need it
                // to stay chosen. LureOntoTheMine unlocks it when the second enemy is gone.
                SetInteractable(swGunBTNgo, false);
                ShowPanel();
                break;
            case 8 when !minePlaceVillantas && IsMineNext:
                minePlaceVillantas = true;
                Highlight(mineBtnGO);
                LeftText(7);
                ShowPanel();
                fovKitakaro2?.Active = true;
                break;
            case 9 when IsMineNext || IsMineInUse:
                LureOntoTheMine();
                break;
            // Passes when the mine is neither the next gun nor the one in use, so the player has
            // to switch away from it. That needs the weapon switch, which step 9 gave back.
            case 10 when !panel0bemut && !IsMineNext && !IsMineInUse:
                panel0bemut = true;
                LeftTask(9);
                break;
            case 11 when !panel1bemut:
                panel1bemut = true;
                countersPanelBTNgo?.Active = true;
                // The frame also opens the reporter for step 12: IsDue accepts a touch at step 11,
                // since 11 == 12 - 1, provided the panel is highlighted. Without the frame a touch
                // would count from step 12 on.
                Highlight(Scene.Find(MainTutorialPaths.Counters));
                LeftTask(10);
                break;
            case 12 when !panel2bemut && countersPanelClicked:
                panel2bemut = true;
                eventFeedBackContainerGO?.Active = true;
                Highlight(Scene.Find(MainTutorialPaths.EventFeed));
                LeftTask(11);
                break;
            case 13 when !panel3bemut && evFbPanelClicked:
                panel3bemut = true;
                eventFeedBackContentGO?.Active = true;
                specBTNpanelGO?.Active = true;
                Highlight(Scene.Find(MainTutorialPaths.SpecialButtons));
                LeftTask(12);
                break;
            case 14 when !ohterCommanderBemut && spBtnPanelClicked:
                ohterCommanderBemut = true;
                kir2HelpCanvas?.Active = true;
                chKirBTNgo?.Active = true;
                Highlight(chKirBTNgo);
                LeftTask(13);
                break;
            case 15 when !task15compl && chCarBtnClicked && AreCommandersTogether:
                task15compl = true;
                kir2HelpCanvas.IfAlive()?.Destroy();
                // TutorialChKirBtnSCR disabled this button when it was pressed; it is given back
                // here, once the commanders are close together.
                SetInteractable(chKirBTNgo, true);
                LeftTask(14);
                break;
            case 16 when !task16elmondva:
                task16elmondva = true;
                RightLayout();
                Pictures(bulletIMG, mk2IMG);
                RightText(15);
                ShowPanel();
                break;
            case 17 when !task17elmondva && AllGone(enemyVehicle1, enemyVehicle2, enemyVehicle3):
                task17elmondva = true;
                Pictures(sniperIMG, mk1IMG);
                RightText(16);
                ShowPanel();
                break;
            case 18 when !task18elmondva && AllGone(enemyInfantry1, enemyInfantry2, enemyInfantry3):
                task18elmondva = true;
                LeftTask(17);
                break;
            case 19 when !task19elmondva:
                task19elmondva = true;
                LeftTask(18);
                break;
            case 20 when !task20elmondva && rtsBtnClicked:
                task20elmondva = true;
                LeftTask(19);
                break;
            case 21 when !rtsJoyVillKikapcsolva && IsPanning:
                rtsJoyVillKikapcsolva = true;
                StopHighlight(rtsJoyBTNgo);
                SetAlpha(rtsJoyBTNgo, DimmedJoystick);
                LeftTask(20);
                break;
            case 22 when !task22elmondva:
                task22elmondva = true;
                friendUnit1?.Active = true;
                friendUnit1Canvas?.Active = true;
                LeftTask(21);
                break;
            case 23 when !task23elmondva && IsSlotFilled(0):
                task23elmondva = true;
                friendUnit1Canvas.IfAlive()?.Destroy();
                // Keeps the player from dropping the unit that the next steps send about. The
                // deselect button is given back in step 29, just before step 30 asks for it.
                SetInteractable(deselectBTNgo, false);
                SetInteractable(followBTNgo, false);
                LeftTask(22);
                break;
            case 24 when !task24elmondva && friendArrivedToDesirePos:
                task24elmondva = true;
                sendFriendCanvas.IfAlive()?.Destroy();
                LeftTask(23);
                break;
            case 25 when !task25elmondva && AllGone(enemyVehicle4, enemyVehicle5):
                task25elmondva = true;
                friendUnit2?.Active = true;
                LeftTask(24);
                break;
            case 26 when !task26elmondva && IsSlotFilled(1):
                task26elmondva = true;
                sendFriendCanvas2?.Active = true;
                LeftTask(25);
                break;
            case 27 when !task27elmondva && friendArrivedToDesirePos2:
                task27elmondva = true;
                Highlight(makeTeamBTNgo);
                selectGroupBTNgyujtoGO?.Active = true;
                sendFriendCanvas2.IfAlive()?.Destroy();
                LeftTask(26);
                break;
            case 28 when !task28elmondva && crTeamBtnPressed:
                task28elmondva = true;
                Highlight(makeTeam1BTNgo);
                LeftTask(27);
                break;
            case 29 when !task29elmondva && makeTeamBtnPressed:
                task29elmondva = true;
                SetInteractable(deselectBTNgo, true);
                Highlight(deselectBTNgo);
                LeftTask(28);
                break;
            // Both the press and an empty first slot are needed. The button was framed in step 29,
            // so the press may already have been reported by then.
            case 30 when !task30elmondva && !IsSlotFilled(0) && dropSelectedBtnPressed:
                task30elmondva = true;
                LeftTask(29);
                break;
            case 32 when !task32elmondva && selTeam1BTNpressed && IsSlotFilled(1):
                task32elmondva = true;
                goToPickupItemsCanvas?.Active = true;
                fovKitakaro4?.Active = true;
                LeftTask(30);
                break;
            // Step 32 passed with two slots filled, so this waits for the player to let go of that
            // selection.
            case 33 when !task33elmondva && !IsSlotFilled(0):
                task33elmondva = true;
                felsoIMGtar?.Active = true;
                felsoIMGhely?.Texture = binocBoxIMG;
                RightLayout();
                RightText(31);
                ShowPanel();
                break;
            // This step and the next two wait for nothing from the player; each passes on its
            // first check and swaps the picture and text.
            case 34 when !task34elmondva:
                task34elmondva = true;
                BoxTask(hpBoxIMG, 32);
                break;
            case 35 when !task35elmondva:
                task35elmondva = true;
                BoxTask(ammoBoxIMG, 33);
                break;
            case 36 when !task36elmondva:
                task36elmondva = true;
                BoxTask(shieldBoxIMG, 34);
                break;
            case 37 when !task37elmondva:
                task37elmondva = true;
                felsoIMGtar?.Active = false;
                txPanelBal?.Active = true;
                txPanelJobb?.Active = false;
                ShowPanel();
                break;
            case LastStep when !task38leadva:
                task38leadva = true;
                Finish();
                break;
        }
    }

    // Set-ups, some run by delayed call.

    public void MovingTaskPrepare()
    {
        joyContainerGO?.Active = true;
        Highlight(joyTakaroGO);
        Highlight(joyBTNgo);
    }

    public void TurnCameraPrepare()
    {
        camTurnLeftBTNgo?.Active = true;
        Highlight(camTurnLeftBTNgo);
        // The second button follows later, and step 2 passes only after both turns are reported.
        After(SecondCameraButton, TurnCameraPrepare2);
    }

    public void TurnCameraPrepare2()
    {
        camTurnRightBTNgo?.Active = true;
        Highlight(camTurnRightBTNgo);
    }

    /// <summary>
    /// Step 3 has no case in Check: TutorialColliBox2SCR ends the search by opening the panel, and
    /// it reacts only while taskNum is 3.
    /// </summary>
    public void FindWayTaskPrepare() => pathWayCanvas?.Active = true;

    public void ShootTaskPrepare()
    {
        pathWayCanvas.IfAlive()?.Destroy();
        felsoIMGtar?.Active = true;
        felsoIMGhely?.Texture = lotavIMG;
        RightLayout();
        RightText(2);
        ShowPanel();
    }

    public void AttackWithTanks()
    {
        movMan?.Select1();
        // The enemies are woken now and get their orders after AttackAfter, so they are active
        // with their hit points set before AttackGo runs.
        Wake(enemyVehicle1, enemyVehicle2, enemyVehicle3);
        After(AttackAfter, AttackGo);
        foreach (var commander in (SceneObject?[])[kir1, kir2])
            UnitOf(commander)?.SetArmour(CommanderArmour);
    }

    public void AttackGo() => Attack(kir1, enemyVehicle1, enemyVehicle2, enemyVehicle3);

    public void AttackWithInfantry()
    {
        movMan?.Select2();
        After(FirstGunSwitch, ChGun);
        After(SecondGunSwitch, ChGunAgain);
        Wake(enemyInfantry1, enemyInfantry2, enemyInfantry3);
        After(AttackAfter, AttackGo2);
    }

    public void AttackGo2() => Attack(kir2, enemyInfantry1, enemyInfantry2, enemyInfantry3);

    /// <summary>Refreshes the driven commander's gun through the weapon switch, as a press of it does.</summary>
    public void ChGun() => swGunBTNgo?.Get<chGunGetSelected>()?.changeTheGun();

    public void ChGunAgain() => ChGun();

    public void RTSgombVill()
    {
        rtsModeBTNgo?.Active = true;
        Highlight(rtsModeBTNgo);
    }

    public void RTSjoyVill() => Highlight(rtsJoyBTNgo);

    public void SendTheSelectedHelper() => sendFriendCanvas?.Active = true;

    public void Send2EnemiesToFriend()
    {
        Wake(enemyVehicle4, enemyVehicle5);
        After(AttackAfter, SendTwoEnemies);
    }

    public void SendTwoEnemies() => Attack(friendUnit1, enemyVehicle4, enemyVehicle5);

    public void SavedSelectionHint()
    {
        // The frame makes the press count at once: the reporter's step is 32, and IsDue accepts
        // step 31 while its button is highlighted.
        Highlight(selectTeam1BTNgo);
        LeftTask(3);
    }

    // Conditions.

    private bool IsDriving => movMan?.kirMozgatoScript?.joystick is { } stick && stick.Direction != Vector2.Zero;

    /// <summary>
    /// Any missing link in the chain gives false, so the step goes on waiting. Any deflection of
    /// the stick is enough.
    /// </summary>
    private bool IsPanning =>
        CommandCameras.Of(movMan)?.rtsCamMover?.joystick is { } stick && stick.Direction != Vector2.Zero;

    /// <summary>The commander's weapon switch has put it in mine laying.</summary>
    private bool IsMineNext =>
        movMan?.rngAttack is { } brain
        && (
            brain.nextGun == Guns.Mine
            || brain.charactersGun is { } shots && Projectile.On(shots, Guns.Mine) is { Enabled: true }
        );

    /// <summary>
    /// False when there is no attack brain, as in IsMineNext, and step 10 then takes the mine as
    /// put away.
    /// </summary>
    private bool IsMineInUse => movMan?.rngAttack?.actualGun == Guns.Mine;

    /// <summary>
    /// False if either commander is gone, and at a distance of exactly CloseEnough.
    /// </summary>
    private bool AreCommandersTogether =>
        kir1.IfAlive() is { } first
        && kir2.IfAlive() is { } second
        && first.Position.DistanceTo(second.Position) < CloseEnough;

    /// <summary>
    /// Without a movement manager the slot counts as empty. Slot 0 stands for any selection at all,
    /// and slot 1 for at least two units.
    /// </summary>
    private bool IsSlotFilled(int slot) => movMan?.selectedFriends[slot].Exists() ?? false;

    /// <summary>
    /// A missing unit counts as gone, so a scene reference left unset does not hold up the step.
    /// With hit points of 0, 0 and 5 the result is false until the third falls to 0.
    /// </summary>
    private static bool AllGone(params SceneObject?[] units) => units.All(IsDestroyed);

    /// <summary>A destroyed vehicle may stay as a wreck, but it is a unit no more.</summary>
    public static bool IsDestroyed(SceneObject? unit) => unit.IfAlive()?.Get<Root3>() is not { HP: > 0 };

    private void CheckCameraTurns()
    {
        if (camForgTutorialKesz)
            return;

        // Tested before the single turns, which would otherwise catch this case. The turns may
        // come in either order; after one, its frame stops and the step waits for the other.
        if (camBalraFordult && camJobbraFordult)
        {
            camForgTutorialKesz = true;
            RightLayout();
            Pictures(tablaIMG, osvenyIMG);
            RightText(4);
            ShowPanel();
        }
        else if (camBalraFordult)
            StopHighlight(camTurnLeftBTNgo);
        else if (camJobbraFordult)
            StopHighlight(camTurnRightBTNgo);
    }

    /// <summary>Step 9: the mine is found, the player moves off, an enemy is sent over it, and it blows.</summary>
    private void LureOntoTheMine()
    {
        // Nothing starts until the laid mine is known, which TutorialMineBtnSCR reports after its
        // search. Once the enemy is sent this part is skipped.
        if (mineBullet.IfAlive() is { } mine && !secondEnemySent)
        {
            if (!task9leadva)
            {
                task9leadva = true;
                goFurtherFromMineCanvas?.Position = mine.Position with { Y = MineHeight };
                goFurtherFromMineCanvas?.Active = true;
                StopHighlight(mineBtnGO);
                SetAlpha(mineBtnGO, 1);
                if (UnitOf(secondEnemy) is { } weak)
                {
                    // With no armour and one hit point left, the enemy falls to very little
                    // damage.
                    weak.SetArmour(0);
                    weak.SetHitPoints(1);
                }
            }

            if (kir1FarFromMine)
            {
                fovKitakaro3?.Active = true;
                goFurtherFromMineCanvas.IfAlive()?.Destroy();
                enemyCommander?.MoveEnemyPosition(secondEnemy, Beyond(mine.Position));
                secondEnemySent = true;
            }
        }

        // Stands outside the block above because the mine may be gone by now. It needs
        // task9leadva, since IsDestroyed is also true for an enemy that is missing.
        if (!secondEnemyMeghalt && task9leadva && IsDestroyed(secondEnemy))
        {
            secondEnemyMeghalt = true;
            LeftText(8);
            ShowPanel();
            SetInteractable(swGunBTNgo, true);
            SetAlpha(swGunBTNgo, 1);
            SetAlpha(mineBtnGO, 1);
        }
    }

    /// <summary>
    /// A little past the mine on the enemy's way: sent to the mine itself, it would stop short of it, as every driver
    /// stops short of where it is sent, and the lesson would wait for ever.
    /// </summary>
    private Vector3 Beyond(Vector3 mine)
    {
        if (secondEnemy.IfAlive() is not { } enemy)
            return mine;
        var way = (mine - enemy.Position) with { Y = 0 };
        // With the enemy at (0, 0, 0), the mine at (3, 0.1, 4) and a PastTheMine of 5, way is (3,
        // 0, 4), its direction (0.6, 0, 0.8) and the result (6, 0.1, 8). Height stays the mine's.
        // Below 0.01 there is no usable direction, so the mine's own position is returned.
        return way.Length() < 0.01f ? mine : mine + way.Normalized * PastTheMine;
    }

    /// <summary>
    /// Relies on step 33 having switched on the picture and the right-hand layout; it changes only
    /// their contents.
    /// </summary>
    private void BoxTask(Asset<Texture> picture, int slot)
    {
        felsoIMGhely?.Texture = picture;
        RightText(slot);
        ShowPanel();
    }

    /// <summary>
    /// The last step keeps the player here: the tutorial is written down as completed and the panel says so, and
    /// the scene stays until the player leaves it by the menu.
    /// </summary>
    private void Finish()
    {
        SaveTtrCompl();
        taskPanelOKbtn?.Active = false;
        taskPanelOKonlyCloseBtn?.Active = true;
        LeftLayout();
        balText?.Text = Completed;
        ShowPanel();
    }

    private void Wake(params SceneObject?[] units)
    {
        foreach (var unit in units)
        {
            if (unit.IfAlive() is not { } body)
                continue;
            // A body without a Root3 is still activated, but gets no hit points. Missing or
            // destroyed units are skipped.
            body.Active = true;
            if (UnitOf(body) is not { } root)
                continue;
            root.SetHitPoints(EnemyHitPoints);
            root.Get<UnitBars>()?.barraHP?.Object.Active = false;
        }
    }

    private void Attack(SceneObject? target, params SceneObject?[] attackers)
    {
        foreach (var attacker in attackers)
            enemyCommander?.AttackThisTank(attacker, target);
    }

    /// <summary>
    /// Looks on the object itself first, then among its children, inactive ones included. Null for
    /// a missing or destroyed object, so callers must test the result.
    /// </summary>
    private static Root3? UnitOf(SceneObject? unit) =>
        unit.IfAlive() is { } body ? body.Get<Root3>() ?? body.GetInChildren<Root3>(includeInactive: true) : null;
}
