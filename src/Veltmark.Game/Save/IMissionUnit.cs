namespace Veltmark.Game.Save;

/// <summary>
/// A script that makes its unit one of a mission's own, from a template of its own. An enemy takes its number for a
/// name, so its group's name cannot tell a save where it came from: the script does.
/// </summary>
public interface IMissionUnit
{
    /// <summary>One of <see cref="SaveKinds.MissionTemplates"/>.</summary>
    string Template { get; }
}
