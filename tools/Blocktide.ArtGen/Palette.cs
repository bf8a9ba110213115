/*
 * Holds the colours that the painters share: five block colours in three tones each, and single
 * tones for wood, metal and ink. The block names matter too, because the emblem drawn on a block
 * is chosen by matching them.
 */
using SkiaSharp;

namespace Blocktide.ArtGen;

/// <summary>One of the five block colours, in three tones.</summary>
internal sealed record BlockColor(string Name, SKColor Light, SKColor Base, SKColor Dark);

internal static class Palette
{
    public static readonly BlockColor Red = new("Red", new(0xFF, 0x86, 0x78), new(0xE8, 0x3B, 0x36), new(0x9E, 0x17, 0x1C));
    public static readonly BlockColor Yellow = new("Yellow", new(0xFF, 0xE8, 0x80), new(0xF8, 0xC0, 0x1E), new(0xC2, 0x80, 0x00));
    public static readonly BlockColor Blue = new("Blue", new(0x86, 0xCC, 0xFF), new(0x2E, 0x8B, 0xF0), new(0x15, 0x4C, 0xAE));
    public static readonly BlockColor Green = new("Green", new(0x9A, 0xF0, 0x8E), new(0x3A, 0xC0, 0x4E), new(0x1B, 0x84, 0x30));
    public static readonly BlockColor Purple = new("Purple", new(0xD2, 0xA4, 0xFF), new(0x9A, 0x4C, 0xE2), new(0x5E, 0x20, 0xA0));

    /// <summary>
    /// Must stay below the five fields, since static initialisers run in textual order and it would
    /// otherwise collect nulls. Stripes, blades and ring segments take their colours by index, so
    /// keep at least five entries; their order is the order seen in the pictures.
    /// </summary>
    public static readonly IReadOnlyList<BlockColor> Colors = [Red, Yellow, Blue, Green, Purple];

    public static readonly SKColor WoodLight = new(0xE8, 0xB0, 0x66);
    public static readonly SKColor Wood = new(0xC4, 0x80, 0x3C);
    public static readonly SKColor WoodDark = new(0x6E, 0x40, 0x18);
    public static readonly SKColor Gold = new(0xFF, 0xD0, 0x3A);
    public static readonly SKColor GoldDark = new(0xB0, 0x7A, 0x00);
    public static readonly SKColor Steel = new(0xC8, 0xD2, 0xDC);
    public static readonly SKColor SteelDark = new(0x5A, 0x66, 0x74);
    public static readonly SKColor Ink = new(0x2A, 0x22, 0x30);
}
