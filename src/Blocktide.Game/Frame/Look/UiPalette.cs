/*
 * Fixed colours for tinting the interface: UiLook lays a given colour over white art, so an entry
 * shows on screen much as it is written here. Channels are bytes from 0 to 255, in hex or decimal
 * alike, with an optional fourth for opacity. The fields are readonly, so no screen can swap a
 * colour for the others.
 */
using Blocktide.Engine.Rendering;

namespace Blocktide.Game.Frame;

/// <summary>
/// The colours the screens share, so panels, buttons and texts look like one game: the light pop-ups' cream panel
/// under a coral band, and the deep navy cards with a blue edge and a gold title that open and close a level.
/// </summary>
public static class UiPalette
{
    /// <summary>
    /// Alpha 180 of 255 is about 0.71, so what lies behind is darkened but still shows through.
    /// </summary>
    public static readonly Color Dimmer = Color.FromRgb(0x0E, 0x14, 0x24, 180);
    public static readonly Color Panel = Color.FromRgb(0xFF, 0xF7, 0xEA);
    public static readonly Color PanelHeader = Color.FromRgb(0xF0, 0x6A, 0x4E);
    /// <summary>
    /// 0xE6 is 230 of 255, about 0.9, so a little of the background shows through.
    /// </summary>
    public static readonly Color Bar = Color.FromRgb(0x1E, 0x3A, 0x6E, 0xE6);
    public static readonly Color Chip = Color.FromRgb(0x12, 0x26, 0x4C);
    public static readonly Color Text = Color.FromRgb(0x3A, 0x2A, 0x22);
    public static readonly Color TextLight = Color.White;
    public static readonly Color TextMuted = Color.FromRgb(0x8A, 0x72, 0x62);
    public static readonly Color Hint = Color.FromRgb(0xD6, 0x2E, 0x2E);
    public static readonly Color Go = Color.FromRgb(0x2E, 0xA8, 0x5A);
    public static readonly Color Action = Color.FromRgb(0x3A, 0x7B, 0xE0);
    public static readonly Color Danger = Color.FromRgb(0xD9, 0x45, 0x3A);
    public static readonly Color Disabled = Color.FromRgb(0xA8, 0xA8, 0xA8);
    public static readonly Color Coin = Color.FromRgb(0xF2, 0xC1, 0x2E);
    public static readonly Color Dollar = Color.FromRgb(0x3C, 0xB8, 0x4A);
    public static readonly Color Heart = Color.FromRgb(0xE8, 0x3B, 0x5B);
    public static readonly Color Star = Color.FromRgb(0xFF, 0xD2, 0x3F);
    /// <summary>
    /// Close in tone to the cream Panel, so an unlit star recedes there; the navy cards need the
    /// darker CardStarOff.
    /// </summary>
    public static readonly Color StarOff = Color.FromRgb(0xC9, 0xBC, 0xA8);
    public static readonly Color TabOff = Color.FromRgb(0x2A, 0x4C, 0x8A);
    public static readonly Color TabOn = Color.FromRgb(0xF0, 0x9A, 0x36);
    public static readonly Color BarTrack = Color.FromRgb(0xE6, 0xD8, 0xC6);
    public static readonly Color BarFill = Color.FromRgb(0xF2, 0xB1, 0x2E);

    // The level cards.
    public static readonly Color CardDimmer = Color.FromRgb(6, 10, 24, 190);
    public static readonly Color CardFace = Color.FromRgb(22, 36, 68);
    public static readonly Color CardEdge = Color.FromRgb(86, 128, 200);
    /// <summary>
    /// Darker than CardFace (14, 24, 48 against 22, 36, 68), which makes a well look sunk into the
    /// card.
    /// </summary>
    public static readonly Color CardWell = Color.FromRgb(14, 24, 48);
    public static readonly Color CardText = Color.FromRgb(190, 210, 255);
    public static readonly Color CardStarOff = Color.FromRgb(48, 62, 100);
    public static readonly Color Gold = Color.FromRgb(255, 214, 90);
    public static readonly Color AdOffer = Color.FromRgb(46, 98, 186);
    public static readonly Color Selected = Color.FromRgb(255, 196, 60);
    public static readonly Color Badge = Color.FromRgb(232, 64, 64);
}
