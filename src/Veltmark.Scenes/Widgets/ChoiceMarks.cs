namespace Veltmark.Scenes.Widgets;

/// <summary>A set of buttons of which the chosen one stands out in a light, and the others look as built.</summary>
public sealed class ChoiceMarks(params Button[] buttons)
{
    private readonly Look[] looks = [.. buttons.Select(Look.Of)];

    /// <summary>Marks one button and gives the others back their own colours.</summary>
    public void Mark(Button chosen, Color light)
    {
        Clear();
        chosen.Signalling(light);
    }

    public void Clear()
    {
        foreach (var look in looks)
            look.Restore();
    }

    /// <summary>A button's colours as built.</summary>
    private sealed record Look(Button Button, Color Color, Color Edge, Color Accent, Color[] Ink)
    {
        public static Look Of(Button button) =>
            new(button, button.Color, button.Edge, button.Accent, [.. Parts(button).Select(part => part.Color)]);

        public void Restore()
        {
            (Button.Color, Button.Edge, Button.Accent) = (Color, Edge, Accent);
            foreach (var (part, ink) in Parts(Button).Zip(Ink))
                part.Color = ink;
        }

        private static IEnumerable<Widget> Parts(Button button) =>
            button.Object.GetAllInChildren<Widget>().Where(part => part != button);
    }
}
