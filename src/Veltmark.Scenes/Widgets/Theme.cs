using Veltmark.Game;

namespace Veltmark.Scenes.Widgets;

/// <summary>The colours and sizes of the interface. Distances are multiples of <see cref="Gap"/>.</summary>
public static class Theme
{
    public const float Gap = 8;
    public const float PanelCut = 14;
    public const float ControlCut = 8;
    public const float ControlHeight = 40;

    /// <summary>The smallest size that any text may have.</summary>
    public const float SmallText = 14;

    public const float BodyText = 18;
    public const float ControlText = 16;
    public const float HeadingText = 20;
    public const float TitleText = 32;

    public static readonly Color Ink = Color.Hex(0x10151C);
    public static readonly Color Panel = Ink.WithAlpha(0.88f);

    /// <summary>A panel that opens over others, such as the production panel over the selection, all but hides them.</summary>
    public static readonly Color Drawer = Ink.WithAlpha(0.98f);
    public static readonly Color Edge = Color.Hex(0x44525F, 0.9f);

    /// <summary>Buttons and cards, which stand out from a panel.</summary>
    public static readonly Color Raised = Color.Hex(0x222C38, 0.94f);

    /// <summary>Fields and tracks, which are sunk into it.</summary>
    public static readonly Color Sunken = Color.Hex(0x080B10, 0.85f);

    /// <summary>Lies over the screen behind a dialog.</summary>
    public static readonly Color Shade = Color.Hex(0x05070A, 0.62f);

    public static readonly Color Text = Color.Hex(0xE8EDF2);
    public static readonly Color Quiet = Color.Hex(0x93A1B0);

    /// <summary>A solid plate that cannot be pressed now: darker than any live button, under a quiet caption.</summary>
    public static readonly Color SwitchedOff = Color.Hex(0x161D26, 0.8f);
    public static readonly Color Confirm = Color.Hex(0x5BD96B);
    public static readonly Color Danger = Color.Hex(0xE5483C);
    public static readonly Color Discard = Color.Hex(0xFF9F2E);

    /// <summary>What <c>&lt;sprite index=0&gt;</c> shows unless a label is given other icons.</summary>
    public static readonly IReadOnlyList<string> Sprites = [Icon("check")];

    public static Color AccentOf(Side side) => Color.Hex(side == Side.Machine ? 0x46D9FFu : 0xB6F04Au);

    /// <summary>The address of an icon.</summary>
    public static string Icon(string name) => "icons/" + name;

    /// <summary>The accent of the canvas that a widget is on.</summary>
    public static Color AccentOf(Widget widget) =>
        widget.Object.GetInParents<Canvas>()?.Color ?? AccentOf(Side.Machine);
}
