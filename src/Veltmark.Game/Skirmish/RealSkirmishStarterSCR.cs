namespace Veltmark.Game.Skirmish;

/// <summary>
/// The set-up of a skirmish map before the director: it holds the map's two start points and what the set-up has
/// placed. On the dedicated maps it stays switched off, and the director only reads it.
/// </summary>
public sealed class RealSkirmishStarterSCR : Component
{
    public SceneObject? enStartPointGO;
    public SceneObject? plStartPointGO;
    public List<SceneObject> placedBuildings = [];
}
