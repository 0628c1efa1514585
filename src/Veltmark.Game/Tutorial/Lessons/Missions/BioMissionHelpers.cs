using Veltmark.Game.Command;

namespace Veltmark.Game.Tutorial.Lessons;

/// <summary>Takes away the hint that asks for a friendly unit to be selected, once that unit is selected.</summary>
public sealed class Mut01SelectedVezerloSpecSCR : Component
{
    [Setting]
    public SceneObject? alliUnit1;

    [Setting]
    public SceneObject? selectText1;

    [Setting]
    public SceneObject? alliUnit2;

    [Setting]
    public SceneObject? selectText2;

    [Setting]
    public SceneObject? alliUnit3;

    [Setting]
    public SceneObject? selectText3;

    [Copied]
    private MoveManager? movMan;

    /// <summary>Every how many frames it looks.</summary>
    [Setting]
    public int interval = 10;

    private (SceneObject? Unit, SceneObject? Hint)[] Pairs =>
        [(alliUnit1, selectText1), (alliUnit2, selectText2), (alliUnit3, selectText3)];

    protected override void OnCreate()
    {
        movMan ??= Scene.Find<MoveManager>();
        if (selectText1 is null && selectText2 is null && selectText3 is null)
            Destroy();
    }

    protected override void OnFrame()
    {
        if (interval <= 0 || Time.Frame % interval != 0)
            return;
        if (Pairs.All(pair => !pair.Hint.Exists()))
        {
            Destroy();
            return;
        }

        foreach (var (unit, hint) in Pairs)
        {
            if (unit.Exists() && hint.Exists() && movMan is { } command && command.selectedFriends.Contains(unit))
                hint.Destroy();
        }
    }
}

/// <summary>Brings the second commander in a second after the map starts.</summary>
public sealed class FirstMutMapHandler : Component
{
    private const float Delay = 1;

    [Setting]
    public SceneObject? kir2;

    protected override void OnCreate() => After(Delay, InactiveKir2);

    public void InactiveKir2() => kir2?.Active = true;
}
