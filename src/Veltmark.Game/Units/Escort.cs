namespace Veltmark.Game.Units;

/// <summary>
/// A civilian of the player's side: the one that a mission walks about and the player guards, or a hostage brought
/// out of a house. It goes only where a mission sends it: its gun fires at what comes within its reach, and nothing,
/// neither its gun nor a friend, sends it after an enemy.
/// </summary>
public static class Escort
{
    /// <summary>Whether a unit's body is such a civilian's, under its group or that group restored.</summary>
    public static bool IsEscorted(SceneObject body) =>
        body.Parent?.Name is TemplateNames.EscortedCivilian or TemplateNames.EscortedCivilian + PartNames.CloneSuffix;
}
