/*
 * Builds a small screen straight from engine nodes, so that drawing, text, tweens and input can be
 * tried without the game's own screens. Build lays everything out under one root and returns it;
 * after that the screen lives through its endless tweens and two click listeners. The second
 * button shows a pop-up that is built once and kept hidden, and CloseOnPress hides it again. Each
 * click, opening and closing logs its own fixed line.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Engine.Ui;

namespace Blocktide.Desktop;

/// <summary>
/// A stand-in first screen built from engine nodes: a title, a row of cells that bob, a turning piece and a button
/// that counts clicks, and a second button that opens a pop-up over the first which closes as soon as it is pressed.
/// It checks the window, drawing, text, tweens and input paths on their own (--test-screen).
/// </summary>
public static class TestScreen
{
    public const string ButtonClickedLine = "Test screen: button clicked";
    public const string PopUpOpenedLine = "Test screen: pop-up opened";
    public const string PopUpClosedLine = "Test screen: pop-up closed on its press";

    private static readonly Color Background = Color.FromRgb(0x1B, 0x2A, 0x4A);
    private static readonly Color[] CellColours =
    [
        Color.FromRgb(0xE8, 0x3B, 0x3B), Color.FromRgb(0xF2, 0xC1, 0x2E), Color.FromRgb(0x3C, 0xB8, 0x4A),
        Color.FromRgb(0x3A, 0x7B, 0xE0), Color.FromRgb(0x9B, 0x4D, 0xD6),
    ];
    private static readonly Color[] ButtonColours = [Color.FromRgb(0x2E, 0x9E, 0x5B), Color.FromRgb(0xD9, 0x6A, 0x1E)];
    private const float CellSize = 65;

    public static Node Build(Node parent, bool dev)
    {
        var root = UiKit.Fill(parent, "TestScreen");
        UiKit.Blocker(root, "bg", Background);
        Text(root, "title", "Blocktide", 72, new Vector2(0, 420), Color.White);
        Text(root, "subtitle", "ブロックタイド", 40, new Vector2(0, 320), Color.FromRgb(0xFF, 0xE0, 0x8A));

        for (var i = 0; i < CellColours.Length; i++)
        {
            // Centres the row on zero: five cells of 65 with gaps of 10 give x = -150, -75, 0, 75
            // and 150.
            var x = (i - (CellColours.Length - 1) / 2f) * (CellSize + 10);
            var cell = UiKit.Image(root, $"cell{i}", new Vector2(x, 132), new Vector2(CellSize, CellSize), CellColours[i]).Node;
            // Each cell starts 0.12 s after its left neighbour, the last at 0.48 s, so the row
            // moves as a wave between 132 and 152.
            cell.LocalMoveYTo(152, 0.6f).SetEase(Ease.InOutSine).SetDelay(i * 0.12f).SetLoops(-1, LoopType.Yoyo);
        }

        var spinner = UiKit.Image(root, "spinner", new Vector2(0, -120), new Vector2(120, 120), Color.FromRgb(0xF5, 0xF5, 0xF5, 220)).Node;
        // Incremental loops carry on from the angle reached, and linear easing keeps the speed
        // even across them: four loops make a full turn.
        spinner.RotateBy(90, 1).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        var button = UiKit.Button(root, "button", new Vector2(0, -310), new Vector2(300, 100), ButtonColours[0], "Press me", 40);
        var buttonNode = button.Node;
        var label = buttonNode.GetComponentInChildren<Label>()!;
        // The listener captures this local, so the count lasts as long as the button and starts at
        // zero for each Build.
        var clicks = 0;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            label.Text = $"Clicked {clicks}";
            // Two colours alternate: click 1 picks index 1, click 2 wraps to index 0.
            buttonNode.GetComponent<Image>()!.Color = ButtonColours[clicks % ButtonColours.Length];
            Log.Info(ButtonClickedLine);
        });

        var popUp = UiKit.Blocker(root, "popUp", Color.Black.WithAlpha(0.6f)).Node;
        // Centred where the first button is and larger than it, so a press on the panel is also a
        // press over that button.
        UiKit.Image(popUp, "panel", new Vector2(0, -310), new Vector2(500, 300), Color.FromRgb(0x3A, 0x7B, 0xE0));
        popUp.AddComponent<CloseOnPress>();
        popUp.SetActive(false);
        var open = UiKit.Button(root, "openPopUp", new Vector2(0, -480), new Vector2(300, 100), ButtonColours[1], "Pop-up", 40);
        open.OnClick.AddListener(() =>
        {
            popUp.SetActive(true);
            Log.Info(PopUpOpenedLine);
        });

        if (dev) Text(root, "dev", "dev", 24, new Vector2(0, -600), Color.Gray);
        return root;
    }

    private sealed class CloseOnPress : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEvent e)
        {
            // Acts on the press, not the click, so the pop-up is already gone when the pointer is
            // released.
            Node.SetActive(false);
            Log.Info(PopUpClosedLine);
        }
    }

    private static Label Text(Node parent, string name, string text, float size, Vector2 position, Color colour) =>
        UiKit.Label(parent, name, text, size, position, new Vector2(700, size * 1.4f), colour);
}
