using Veltmark.Game.Command;

namespace Veltmark.Game.Units.Bodies;

/// <summary>Selects its unit when the player clicks on it.</summary>
public sealed class SelectOnClick : Component, IClickable
{
    private static readonly string[] MissionGroups =
    [
        TemplateNames.MissionTanker6,
        TemplateNames.MissionTanker10,
        TemplateNames.MissionScout12,
        TemplateNames.TutorialTank,
        TemplateNames.TutorialSolar,
        TemplateNames.EscortedCivilian,
    ];

    /// <summary>Whether the unit belongs to a mission, and is not the player's to command.</summary>
    public static bool IsBarred(SceneObject unit) =>
        MissionGroups.Contains(unit.Parent?.Name.Replace(PartNames.CloneSuffix, ""));

    public void OnClicked() => Scene.Find<MoveManager>()?.SelectX(Object);
}
