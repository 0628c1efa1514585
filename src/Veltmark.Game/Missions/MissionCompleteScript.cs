using Veltmark.Game.Flow;

namespace Veltmark.Game.Missions;

/// <summary>Wins the mission: every win of every map comes here. Its trigger is the map's finish zone.</summary>
public sealed class MissionCompleteScript : Component
{
    [Copied]
    private InGameMenu? vezerScript;

    /// <summary>"Mission completed background": the end panel.</summary>
    [Setting]
    public SceneObject msnCompHatter = null!;

    [Setting]
    public PalyaManagerSCR palyaManagerSCR = null!;

    /// <summary>Marks the map won and opens the end panel as a victory; after a defeat it does nothing.</summary>
    public void MissionCompletedFunct()
    {
        var panel = msnCompHatter.Require<MissionCompletedInMapSCR>();
        if (msnCompHatter.Active && !panel.missionCompeted)
            return;

        vezerScript = Scene.Locate(ScenePaths.MenuButton)?.Get<InGameMenu>();
        if (vezerScript is { } menu && MapNumber.IsMapScene(Scene.Name))
        {
            palyaManagerSCR.Enabled = true;
            palyaManagerSCR.PalyaSikerult(menu.Side.Code, menu.hanyasPalya);
        }

        Scene.Events.Raise(new MissionEnded(Won: true, msnCompHatter));
    }

    protected override void OnEnter(Collider other)
    {
        if (other.Is(TagSet.Player))
            MissionCompletedFunct();
    }
}
