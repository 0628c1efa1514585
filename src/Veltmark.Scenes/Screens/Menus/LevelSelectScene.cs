/*
 * Builds the screen for replaying maps: a grid of numbered buttons for each side, two proving
 * grounds, and the ways back to the menu or on to the last map. Build wires everything to one
 * PalyaValasztoSceneSCR, whose methods the buttons call and whose fields receive the buttons that
 * Side makes. The map buttons leave here switched off, so opening them is left to whoever holds
 * those arrays.
 */
using System.Globalization;
using Veltmark.Game;
using Veltmark.Game.Flow;
using Veltmark.Game.Presentation.Sound.Menus;
using Veltmark.Scenes.Sound;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Screens.Menus;

/// <summary>Replays: a button for every campaign map of each side, open once the map has been won.</summary>
public static class LevelSelectScene
{
    public static void Build(Scene scene)
    {
        Backdrop.AddTo(scene, SceneAddresses.BioProvingGround);
        var loader = LoadingScreen.AddTo(scene);
        scene.AddSound<SoundManagerSCR_levelSelectScene>();
        var chooser = new PalyaValasztoSceneSCR
        {
            palyaManagerSCR = scene.Add("MapList").Add(new PalyaManagerSCR()),
            palyaAtvezetoSCR = scene.Add("HandOver").Add(new PalyaAtvezetoSCR()),
            atvezSceneLoader = loader,
        };
        var canvas = scene.Canvas();
        var sheet = canvas
            .Sheet("Maps", "Replay a won map")
            .At(Align.Centre)
            .Sized(1120, 620)
            .KeptInside()
            .Tinted(Theme.Panel);
        sheet.Note("Every map that you have won can be played again. The campaign goes on where you left it.");
        // Game.Side is spelled out because the method Side below hides the enum's plain name in
        // expressions.
        chooser.robBtn = Side(sheet, Game.Side.Machine, "Ferrocant", chooser);
        chooser.mutBtn = Side(sheet, Game.Side.Bio, "Verdantis", chooser);
        sheet.Spacer();
        var tests = scene.Add("ProvingGrounds").Add<LevelSelectorScript>();
        var buttons = sheet.Row("Buttons");
        buttons.Button("Proving ground: Ferrocant", tests.SelectMap1, "machine");
        buttons.Button("Proving ground: Verdantis", tests.SelectMap2, "bio");
        buttons.Spacer();
        buttons.Button("Main menu", chooser.GoToStartScene, "home").Escapes().Wide(160);
        chooser.continueBTN = buttons.Button("Continue", chooser.GoToLastMap, "play").Primary().Wide(160);
        // Added last, so that the chooser has its button arrays and its Continue button before it
        // becomes part of the scene.
        scene.Add("LevelSelect").Add(chooser);
    }

    private static Button[] Side(Panel sheet, Side side, string name, PalyaValasztoSceneSCR chooser)
    {
        sheet.Heading(name).Tinted(Theme.AccentOf(side));
        // Eleven columns and the height of two rows with one gap: room for 22 buttons. More than
        // that needs a taller grid.
        var grid = sheet
            .Group(name + "Maps")
            .AsGrid(11, 0, Theme.ControlHeight)
            .Tall(2 * Theme.ControlHeight + Theme.Gap);
        return
        [
            .. Enumerable
                .Range(1, PalyaValasztoSceneSCR.Buttons)
                .Select(number =>
                {
                    var caption = number.ToString(CultureInfo.InvariantCulture);
                    // Numbers start at 1, and the same number serves as caption, as argument to
                    // Load and as the end of the object's name. Button 7 stands at index 6 of the
                    // returned array.
                    var button = grid.Button(caption, () => chooser.Load(side, number)).Named($"{side.Code}{caption}");
                    button.Interactable = false;
                    return button;
                }),
        ];
    }
}
