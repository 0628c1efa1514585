namespace Veltmark.Game.Units;

/// <summary>
/// The civilian that a mission walks about and the player guards. It goes only where the mission sends it: its gun
/// fires at what comes within its reach, and nothing, neither its gun nor a friend, sends it after an enemy.
/// </summary>
public static class Escort
{
    /// <summary>Whether a unit's body is the escorted civilian's, under its group or that group restored.</summary>
    public static bool IsEscorted(SceneObject body) =>
        body.Parent?.Name is TemplateNames.EscortedCivilian or TemplateNames.EscortedCivilian + PartNames.CloneSuffix;
}
