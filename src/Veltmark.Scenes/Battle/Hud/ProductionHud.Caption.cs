using Veltmark.Game.Economy;
using Veltmark.Scenes.Widgets;

namespace Veltmark.Scenes.Battle;

/// <summary>The caption that names the product under the pointer, beside the panel so that it covers no button.</summary>
public static partial class ProductionHud
{
    public const string CaptionName = "ProductCaption";
    private const float PanelTop = 72;
    private const float CaptionHeight = 32;
    private const string WaitingBuilding = "Place or return the waiting building first";

    private static Panel AddCaption(BattleRig rig)
    {
        var caption = rig.Hud.Panel(CaptionName).At(Align.TopRight).Sized(0, CaptionHeight).Hidden();
        caption.AsRow(Theme.Gap, Theme.Gap, Align.Centre);
        caption.IgnoresPointer = true;
        caption.Label("", Theme.SmallText).Strong().OneLine().Named("Title");
        caption.Label("", Theme.SmallText).Tinted(Theme.Quiet).OneLine().Named("Price");
        return caption;
    }

    /// <summary>A refused click names its reason in the caption, in place of the price.</summary>
    private static void Refuse(Panel caption, Product product, string reason)
    {
        caption.Object.Child("Title")!.Require<Label>().Text = product.Title;
        var price = caption.Object.Child("Price")!.Require<Label>();
        (price.Text, price.Color) = (reason, Theme.Danger);
        caption.Object.Active = true;
    }

    /// <summary>
    /// Shows the caption while the pointer is over its product's cell, held down or not, and whether or not the
    /// button can be pressed now; it goes when the pointer leaves or the cell is hidden with the panel.
    /// </summary>
    /// <remarks>The caption is made at the first pointing, so a battle that nobody points in goes as it did.</remarks>
    private sealed class ProductCaption(
        Lazy<Panel> shared,
        Product product,
        ProductLayout layout,
        GyartasScriptManager registry
    ) : Component, IHoverHandler
    {
        void IHoverHandler.OnPointerEnter(PointerEvent pointer)
        {
            var caption = shared.Value;
            caption.Object.Child("Title")!.Require<Label>().Text = product.Title;
            var price = caption.Object.Child("Price")!.Require<Label>();
            // A building button locked behind the building that waits to be placed tells why in place of its price; a
            // button that a lesson holds back keeps its price, since no building is to blame.
            (price.Text, price.Color) = IsBehindWaitingBuilding
                ? (WaitingBuilding, Theme.Danger)
                : ($"${product.Price}", Theme.Quiet);
            // Level with the product's cell where the grid has put it, which a lesson that offers a few products
            // moves up, left of the panel, and on the rows beside the zoom slider and the look buttons left of them
            // too, where the compact panel leaves them standing; the named panel lies over them.
            var cell = Get<Widget>()!.Rect;
            var top = caption.Object.Parent!.Require<Widget>().Rect.Top - cell.Top + (cell.Height - CaptionHeight) / 2;
            var besidePanel = layout.Width + 2 * Theme.Gap;
            var fromRight =
                top + CaptionHeight > CommandView.ZoomTop(World.Interface.CanvasSize.Y) - Theme.Gap
                    ? MathF.Max(besidePanel, PresentationHud.LeftOfLookButtons)
                    : besidePanel;
            caption.At(Align.TopRight, fromRight, top);
            caption.Object.Active = true;
        }

        void IHoverHandler.OnPointerExit(PointerEvent pointer) => Hide();

        private bool IsBehindWaitingBuilding =>
            product.Building is not null
            && registry.gyartasSCR is { HasWaitingBuilding: true }
            && Object.Child("Make")?.Get<Control>() is { Interactable: false };

        protected override void OnDisabled(Cause cause) => Hide();

        private void Hide()
        {
            if (
                shared is { IsValueCreated: true, Value.Object: var caption }
                && caption.Exists()
                && caption.Child("Title")?.Get<Label>()?.Text == product.Title
            )
                caption.Active = false;
        }
    }
}
