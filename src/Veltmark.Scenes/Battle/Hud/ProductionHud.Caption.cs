using Veltmark.Game.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>The caption that names the product under the pointer, beside the panel so that it covers no button.</summary>
public static partial class ProductionHud
{
    public const string CaptionName = "ProductCaption";
    private const float PanelTop = 72;
    private const float CaptionHeight = 32;

    private static ProductCaption AddCaption(BattleRig rig, Panel panel)
    {
        var caption = rig.Hud.Panel(CaptionName).At(Align.TopRight).Sized(0, CaptionHeight).Hidden();
        caption.AsRow(Theme.Gap, Theme.Gap, Align.Centre);
        caption.IgnoresPointer = true;
        var title = caption.Label("", Theme.SmallText).Strong().OneLine().Named("Title");
        var price = caption.Label("", Theme.SmallText).Tinted(Theme.Quiet).OneLine().Named("Price");
        return rig.Hud.Object.Add(
            new ProductCaption
            {
                Panel = panel.Object,
                Caption = caption,
                Title = title,
                Price = price,
            }
        );
    }

    /// <summary>Where a product's caption stands: level with the product's row, left of the panel.</summary>
    private static (float Right, float Top) CaptionPlace(int index) =>
        (
            PanelWidth + 2 * Theme.Gap,
            PanelTop + Theme.Gap + index / Columns * (Cell + Theme.Gap) + (Cell - CaptionHeight) / 2
        );

    /// <summary>
    /// Shows the caption of the product button that the pointer is over, or that is held down, while the panel is
    /// open. A button that cannot be pressed now is still named.
    /// </summary>
    private sealed class ProductCaption : Component
    {
        public required SceneObject Panel;
        public required Panel Caption;
        public required Label Title;
        public required Label Price;
        public readonly List<(SceneObject Cell, Control[] Buttons, Product Product, int Index)> Products = [];

        protected override void OnLateFrame()
        {
            var shown = Panel.IsActive ? Pointed() : null;
            Caption.Object.Active = shown is not null;
            if (shown is not var (_, _, product, index))
                return;

            (Title.Text, Price.Text) = (product.Title, $"${product.Price}");
            var (right, top) = CaptionPlace(index);
            Caption.At(Align.TopRight, right, top);
        }

        private (SceneObject Cell, Control[] Buttons, Product Product, int Index)? Pointed()
        {
            var under = World.Interface.WidgetAt(World.Input.Pointer)?.Object;
            foreach (var entry in Products)
            {
                if (!entry.Cell.IsActive)
                    continue;
                if (under?.IsWithin(entry.Cell) == true || entry.Buttons.Any(button => button.IsPressed))
                    return entry;
            }
            return null;
        }
    }
}
