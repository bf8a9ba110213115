using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.MonoGame.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;

namespace Blocktide.Desktop;

/// <summary>
/// A stand-in first screen that draws straight through the render backend: a row of cells, a turning piece,
/// two labels and a button that changes colour when clicked. It proves the window, text and input paths.
/// </summary>
public sealed class TestScreen : IInputSink
{
    public const string ButtonClickedLine = "Test screen: button clicked";

    private static readonly Color Background = Color.FromRgb(0x1B, 0x2A, 0x4A);
    private static readonly Color[] CellColours =
    [
        Color.FromRgb(0xE8, 0x3B, 0x3B), Color.FromRgb(0xF2, 0xC1, 0x2E), Color.FromRgb(0x3C, 0xB8, 0x4A),
        Color.FromRgb(0x3A, 0x7B, 0xE0), Color.FromRgb(0x9B, 0x4D, 0xD6),
    ];
    private static readonly Color[] ButtonColours = [Color.FromRgb(0x2E, 0x9E, 0x5B), Color.FromRgb(0xD9, 0x6A, 0x1E)];
    private static readonly RectF Button = new(-150, -360, 300, 100);
    private const float CellSize = 65;

    private readonly ITexture _white;
    private readonly bool _dev;
    private bool _pressed;

    public TestScreen(IRenderBackend renderer, bool dev)
    {
        _white = renderer.CreateTexture(1, 1, [255, 255, 255, 255]);
        _dev = dev;
    }

    public int Clicks { get; private set; }

    public void Draw(IRenderBackend renderer)
    {
        Rect(renderer, new RectF(-360, -640, 720, 1280), Background);
        DrawCentred(renderer, "Blocktide", 72, new Vector2(0, 420), Color.White);
        DrawCentred(renderer, "ブロックタイド", 40, new Vector2(0, 320), Color.FromRgb(0xFF, 0xE0, 0x8A));
        for (var i = 0; i < CellColours.Length; i++)
        {
            var x = (i - (CellColours.Length - 1) / 2f) * (CellSize + 10);
            Rect(renderer, new RectF(x - CellSize / 2, 100, CellSize, CellSize), CellColours[i]);
        }
        var angle = (float)(World.Clock.Time * Math.PI / 2);
        Quad(renderer, new Vector2(0, -120), new Vector2(120, 120), angle, Color.FromRgb(0xF5, 0xF5, 0xF5, 220));
        var colour = ButtonColours[Clicks % ButtonColours.Length];
        Rect(renderer, Button, _pressed ? Color.Lerp(colour, Color.Black, 0.25f) : colour);
        DrawCentred(renderer, Clicks == 0 ? "Press me" : $"Clicked {Clicks}", 40, Button.Center, Color.White);
        if (_dev) DrawCentred(renderer, "dev", 24, new Vector2(0, -600), Color.Gray);
    }

    public void OnPointer(PointerPhase phase, Vector2 designPoint)
    {
        var inside = Button.Contains(designPoint);
        switch (phase)
        {
            case PointerPhase.Down:
                _pressed = inside;
                break;
            case PointerPhase.Up when _pressed && inside:
                _pressed = false;
                Clicks++;
                Log.Info(ButtonClickedLine);
                break;
            case PointerPhase.Up:
                _pressed = false;
                break;
        }
    }

    public void OnKey(string key, bool pressed)
    {
        if (_dev && pressed) Log.Info($"Key {key}");
    }

    private void Rect(IRenderBackend renderer, RectF r, Color colour) =>
        renderer.DrawQuad(_white, new RectF(0, 0, 1, 1),
            Matrix3x2.CreateScale(r.Width, r.Height) * Matrix3x2.CreateTranslation(r.X, r.Y), colour);

    private void Quad(IRenderBackend renderer, Vector2 centre, Vector2 size, float radians, Color colour) =>
        renderer.DrawQuad(_white, new RectF(0, 0, 1, 1),
            Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(-size / 2) * Matrix3x2.CreateRotation(radians)
            * Matrix3x2.CreateTranslation(centre), colour);

    private static void DrawCentred(IRenderBackend renderer, string text, float size, Vector2 centre, Color colour)
    {
        var box = renderer.MeasureText(text, size);
        var topLeft = centre + new Vector2(-box.X / 2, box.Y / 2);
        renderer.DrawText(text, size, Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(topLeft), colour);
    }
}
