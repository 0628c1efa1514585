/*
 * Builds a battle's pause button with its menu component, then hands that component to the pause,
 * save and end panels, the screen effects and the finish zone. The parts refer to one another, so
 * AddTo creates them in order and fills in the back references afterwards. Whatever depends on the
 * rest of the scene, such as the account, the music, the commander stats and the cameras, is
 * looked up in Wire callbacks.
 */
using Veltmark.Game;
using Veltmark.Game.Economy;
using Veltmark.Game.Flow;
using Veltmark.Game.Graphics;
using Veltmark.Game.Missions;
using Veltmark.Game.Presentation.Sound.Music;
using Veltmark.Game.Units.Stats;
using Veltmark.Scenes.Battle;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Battle;

/// <summary>A battle's menu and its ways out: the pause menu, the end panel, the finish zone and the scene changer.</summary>
public static class BattleMenu
{
    /// <summary>
    /// Lower than the 45 of the end panel's canvas.
    /// </summary>
    private const int MenuOrder = 40;

    public static void AddTo(BattleRig rig)
    {
        var scene = rig.Scene;
        var loader = LoadingScreen.AddTo(scene);
        var settings = scene.Optional<SaveLoadSettings>() ?? scene.Add("Settings").Add<SaveLoadSettings>();
        var warmup = scene.Add("Warmup");
        if (rig.Setup.Kind != BattleKind.ProvingGround)
            warmup.Add<FirstOnMapSCR>();
        warmup.Add<TurnOnTheCollidersSCR>();

        var canvas = scene.Canvas("MenuCanvas", rig.Side, MenuOrder);
        // Made without a click handler, because the menu needs the button's caption before its own
        // pauseOrResume exists to be bound.
        var button = canvas
            .Button(InGameMenu.PauseLabel, null, "pause")
            .Named("MenuGomb")
            .At(Align.TopLeft, 304, Theme.Gap)
            .Wide(120)
            .EscapesLast();
        var handOver = button.Object.Add(new PalyaAtvezetoSCR());
        var menu = button.Object.Add(
            new InGameMenu
            {
                pauOrResText = button.Caption,
                saveLoadSettingSCR = settings,
                palyaAtvezetoSCR = handOver,
                atvezSceneLoader = loader,
            }
        );
        handOver.inGameMenu = menu;
        settings.inGameMenu = menu;
        button.Clicked.Bind(menu.pauseOrResume);
        // Comes after the menu stands on the button, since the pause menu requires the Button
        // beside it. What comes back is the row of Resume, not the one with Restart and Main menu,
        // and the save panel is given that row.
        var leave = PauseMenu.AddTo(
            canvas,
            menu,
            settings,
            tunesItself: rig.Setup.Kind is BattleKind.Mission or BattleKind.Skirmish
        );
        SavePanel.AddTo(rig, canvas, leave, menu, loader);
        AddEffects(scene, menu);
        var end = EndPanel.AddTo(rig, loader);
        AddFinish(rig, end);

        scene.Wire(() =>
        {
            var account = scene.Require<BattleAccount>();
            // The account is tried as both types; a cast that does not fit leaves its field null.
            menu.gamiMan = account as GamificationManager;
            menu.gamiManMUT = account as GamificationManagerMUT;
            menu.saveScript = account.savingScript;
            menu.saveScriptGO = account.savingScript.Object;
            menu.musicManagerSCR = scene.Optional<zeneTeszt>();
            // Keeps a music manager that the settings already have.
            settings.musicManagerSCRbattle ??= menu.musicManagerSCR;
            var stats = All<CommanderStats>(scene);
            (menu.mmoEngine, menu.mmoEngine2) = (Find<MMOengine>(), Find<MMOengine2>());
            (menu.mmoEngineMUT, menu.mmoEngine2MUT2) = (Find<MMOengineMUT>(), Find<MMOengine2MUT2>());
            end.foCanvas = rig.Hud.Object;

            // Takes the first match, or null where the battle has no such layer.
            CommanderStats? Find<T>() => stats.FirstOrDefault(layer => layer is T);
        });
    }

    /// <summary>Two volumes of each effect, the second added at level 2, and a layer on every camera of the battle.</summary>
    private static void AddEffects(Scene scene, InGameMenu menu)
    {
        var host = scene.Add("PostEffects");
        // One volume for each effect, in the order of the enumeration's values, so an index means
        // the same effect in both arrays.
        menu.volumeKir1 = [.. Enum.GetValues<PostEffect>().Select(effect => Volume(host, effect, 1))];
        menu.volumeKir2 = [.. Enum.GetValues<PostEffect>().Select(effect => Volume(host, effect, 2))];
        scene.Wire(() =>
        {
            // Cameras that draw into a target of their own, as a picture within the screen does,
            // get no layer.
            var cameras = All<Camera>(scene).Where(camera => camera.Target is null).ToArray();
            var layers = cameras
                .Select(camera => camera.Object.Get<PostLayer>() ?? camera.Object.Add<PostLayer>())
                .ToArray();
            menu.ppOnCamMAIN = layers.FirstOrDefault();
            // The second camera found serves the command view. With only one camera, a layer on an
            // object of its own fills the field, so it is not left null.
            menu.ppOnCamRTS = layers.Skip(1).FirstOrDefault() ?? scene.Add("CommandViewLayer").Add<PostLayer>();
        });
    }

    /// <summary>Every component of a kind, switched on or not, while the scene is being wired.</summary>
    private static List<T> All<T>(Scene scene)
        where T : Component => [.. scene.Roots.SelectMany(root => root.GetAllInChildren<T>(includeInactive: true))];

    private static PostVolume Volume(SceneObject host, PostEffect effect, int level)
    {
        var volume = host.AddChild($"{effect}{level}").Add(new PostVolume { Effect = effect });
        // Starts switched off; the menu holds the volumes through its two arrays.
        volume.Enabled = false;
        return volume;
    }

    /// <summary>Where a mission that has a finish zone is won, and the rule of the maps won by their kills.</summary>
    private static void AddFinish(BattleRig rig, MissionCompletedInMapSCR end)
    {
        if (rig.Setup.Kind is BattleKind.ProvingGround)
            return;

        // Without a finish the box is still built, 1000 below the ground with radius 0, because
        // the win script and the kill counter live on it.
        var (at, radius) = rig.Setup.Finish ?? (new Vector3(0, -1000, 0), 0);
        // The constant is a path for Locate, so its first character is cut to get the name. The
        // wave layer finds the box by the same constant to stand it down, so the two must agree.
        var box = rig.Scene.Add(killSliderScript.MissionCompleteBox[1..], at);
        box.Layer = Layer.IgnoreRaycast;
        box.Add(new SphereCollider { Radius = radius, IsTrigger = true });
        var win = box.Add(new MissionCompleteScript { msnCompHatter = end.Object });
        win.palyaManagerSCR = box.Add<PalyaManagerSCR>();
        win.palyaManagerSCR.Enabled = false;
        // Only a real finish is drawn on the ground.
        if (rig.Setup.Finish is not null)
        {
            box.Add(
                new GroundMark
                {
                    Shape = MarkShape.Ring,
                    Radius = radius,
                    Color = Theme.Confirm,
                    Thickness = 0.4f,
                }
            );
            // The dashed ring lies 1.5 inside the outer one: a radius of 10 gives 8.5.
            box.AddChild("Inner")
                .Add(
                    new GroundMark
                    {
                        Shape = MarkShape.DashedRing,
                        Radius = radius - 1.5f,
                        Color = Theme.Confirm,
                    }
                );
        }

        var kills = box.Add(new killSliderScript());
        // Waits for the wiring, as the account is required and may be added after this menu.
        rig.Scene.Wire(() => rig.Scene.Require<BattleAccount>().CountKillsFor(kills));
    }
}
