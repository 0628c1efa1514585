/*
 * Builds one hidden marker for each selection slot, a solid ring with a dashed range ring as its
 * child, and stores both in the MoveManager's arrays, while a SelectedFollow on the marker ties it
 * to its slot.
 */
using Veltmark.Game.Command;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>A ring under each selected unit, and a dashed ring for its gun's range.</summary>
internal static class SelectionMarkers
{
    public static void AddTo(Scene scene, MoveManager command)
    {
        var holder = scene.Add("SelectionMarkers");
        // Slots count from 1 in the names and in SelectedFollow, but the arrays count from 0, so
        // slot 1 fills index 0.
        for (var slot = 1; slot <= MoveManager.SlotCount; slot++)
        {
            var marker = holder.AddChild("SelectedJelolo" + slot, active: false);
            marker.Add(
                new GroundMark
                {
                    Shape = MarkShape.Ring,
                    Color = Theme.Confirm,
                    Thickness = 0.22f,
                }
            );
            marker.Add(new SelectedFollow { moveMan = command, slot = slot });
            command.selectedJelolo[slot - 1] = marker;
            // As a child of the marker, the range ring goes out of sight whenever the marker is
            // inactive.
            command.lotavProjComponentSelect[slot - 1] = marker
                .AddChild("Range")
                .Add(
                    new GroundMark
                    {
                        Shape = MarkShape.DashedRing,
                        Color = Theme.Confirm.WithAlpha(0.45f),
                        Thickness = 0.1f,
                    }
                );
        }
    }
}
