using Veltmark.Game;
using Veltmark.Game.Missions.Bio;
using Veltmark.Game.Save;

namespace Veltmark.Scenes.Templates;

/// <summary>
/// Markers that keep a mission's tally in the scene, "Zona1" to "Zona14": invisible, untouchable, and saved with the
/// battle, which brings each back as its copy at the top of the scene.
/// </summary>
public static class MissionMarkers
{
    public const int Count = 14;

    public static string Name(int number) => $"Zona{number}";

    public static void Register(Catalog catalog)
    {
        for (var number = 1; number <= Count; number++)
            catalog.AddTemplate(Name(number), Marker);
        catalog.AddTemplate(M19attackerSCR.Templates.Reinforcements, Reinforcements);
    }

    /// <summary>The machines' reinforcement gate of the city run, which a saved battle keeps like a marker.</summary>
    private static void Reinforcements(SceneObject gate)
    {
        Marker(gate);
        gate.Add<M19enSpwnStartPointSCR>();
    }

    private static void Marker(SceneObject marker)
    {
        marker.Tag = Tags.ToolBox;
        marker.Add(new MilyenPalyaElemSCR { ezAzObjTipusa = marker.Name });
    }
}
