/*
 * Lays out the editor's controls and keeps them in step with its state. Open calls Build once,
 * after Load, to create the nodes and keep those that change later in fields; Refresh then fills
 * them from Level, Brush, Tool, Status and Verdict. Buttons and board presses call the editor's
 * own methods, which change that state and call Refresh again, so no handler updates a control by
 * itself. The goal rows and the board's cells are the exception to reuse: they are destroyed and
 * made anew on each Refresh.
 */
using System.Globalization;
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

// The editor's screen: the board top left, the side panel beside it, the palette and the tools below, then the
// brush, the status and the shortcuts. Refresh brings every part up to the level as it stands.
public sealed partial class LevelEditor
{
    private static readonly Color Background = Color.FromRgb(0x16, 0x22, 0x3C);
    private static readonly Color PanelText = Color.FromRgb(0xE6, 0xEC, 0xF8);
    private static readonly Color Good = Color.FromRgb(0x7C, 0xE0, 0x8A);
    private static readonly Color Bad = Color.FromRgb(0xFF, 0x8A, 0x7A);

    /// <summary>
    /// PaletteColumns is a float so that divisions by it keep their fraction; SlotCentre casts it
    /// to int where it needs whole columns and rows.
    /// </summary>
    private const float BoardSide = 490, Slot = 48, PaletteColumns = 14, PanelX = 250, PanelWidth = 200, Row = 34;
    /// <summary>
    /// With BoardSide 490 the square spans x -350 to 140 and y 100 to 590, which leaves 10 units
    /// before the panel's left edge at 150.
    /// </summary>
    private static readonly Vector2 BoardCentre = new(-105, 345);

    private static readonly (EditorTool Tool, string Caption)[] ToolButtons =
        [(EditorTool.Paint, "Paint"), (EditorTool.Fill, "Fill"), (EditorTool.Erase, "Erase"), (EditorTool.Chain, "Chain"), (EditorTool.Guide, "Guide")];

    private EditorBoardView _board = null!;
    private Label _title = null!, _size = null!, _moves = null!, _score = null!, _refill = null!, _verdict = null!, _brush = null!, _status = null!;
    private Node _goals = null!, _paletteMark = null!;
    /// <summary>
    /// Each tool's button face, kept so that Refresh can recolour it when the tool changes.
    /// </summary>
    private readonly Dictionary<EditorTool, Image> _tools = new();

    private void Build()
    {
        UiKit.Blocker(Node, "background", Background);
        _title = Text(Node, "title", 28, new Vector2(0, 612), new Vector2(700, 40));
        _board = EditorBoardView.Build(Node, BoardCentre, BoardSide);
        // The view reports column, row and whether a stroke starts; Press applies the tool and
        // redraws the board through Refresh.
        _board.CellPressed = Press;
        BuildPanel();
        BuildPalette();
        BuildTools();
        _brush = Text(Node, "brush", 20, new Vector2(0, -212), new Vector2(700, 30));
        _status = Text(Node, "status", 20, new Vector2(0, -244), new Vector2(700, 30));
        var keys = Text(Node, "shortcuts", 19, new Vector2(0, -400), new Vector2(680, 250), TextAlignment.TopLeft);
        keys.Text = "Click or drag on the board: the tool. Click the palette: the brush.   " + ShortcutList;
    }

    private void BuildPanel()
    {
        var top = 575f;
        _size = Text(Node, "size", 20, new Vector2(PanelX, top), new Vector2(PanelWidth, Row));
        Buttons(top - Row, PanelWidth / 4, ("W-", () => Resize(-1, 0)), ("W+", () => Resize(1, 0)), ("H-", () => Resize(0, -1)), ("H+", () => Resize(0, 1)));
        // The label takes x 150 to 270 of the panel, and the two 38-wide buttons on the same row
        // start at 274.
        _moves = Text(Node, "moves", 20, new Vector2(PanelX - 40, top - 2 * Row), new Vector2(PanelWidth - 80, Row), TextAlignment.MiddleLeft);
        Buttons(top - 2 * Row, 38, ("-", () => AddMoves(-1)), ("+", () => AddMoves(1)));
        _score = Text(Node, "score", 20, new Vector2(PanelX - 40, top - 3 * Row), new Vector2(PanelWidth - 80, Row), TextAlignment.MiddleLeft);
        Buttons(top - 3 * Row, 38, ("-", () => AddScore(-500)), ("+", () => AddScore(500)));
        var refill = UiKit.Button(Node, "refill", new Vector2(PanelX, top - 4 * Row), new Vector2(PanelWidth, Row - 4), UiPalette.TabOff, "", 18);
        refill.OnClick.AddListener(CycleRefill);
        // The button is made with an empty caption; its label is kept so that Refresh can write
        // the number of random colours into it.
        _refill = refill.Node.GetComponentInChildren<Label>()!;
        Text(Node, "goalsTitle", 20, new Vector2(PanelX - 40, top - 5 * Row), new Vector2(PanelWidth - 80, Row), TextAlignment.MiddleLeft).Text = "Goals";
        Buttons(top - 5 * Row, 90, ("+ brush", AddGoal));
        _goals = UiKit.Group(Node, "goals", new Vector2(PanelX, top - 6 * Row));
        _verdict = Text(Node, "verdict", 17, new Vector2(PanelX, 175), new Vector2(PanelWidth, 160), TextAlignment.TopLeft);
    }

    // Buttons of one width in a row, flush with the panel's right edge.
    private void Buttons(float y, float width, params (string Caption, Action Act)[] buttons)
    {
        var right = PanelX + PanelWidth / 2;
        for (var i = 0; i < buttons.Length; i++)
        {
            // Counts back from the right edge at 350: four buttons of width 50 get centres 175,
            // 225, 275 and 325, filling the panel from 150 to 350.
            var x = right - (buttons.Length - i - 0.5f) * width;
            var button = UiKit.Button(Node, "panel" + buttons[i].Caption, new Vector2(x, y), new Vector2(width - 4, Row - 4), UiPalette.Action, buttons[i].Caption, 18);
            button.OnClick.AddListener(buttons[i].Act);
        }
    }

    private void BuildPalette()
    {
        var palette = UiKit.Group(Node, "palette", new Vector2(0, -20));
        // The mark is 48 wide and a slot's button 42, so 3 units of gold show on each side of the
        // selected brush. Refresh moves it.
        _paletteMark = UiKit.Image(palette, "selected", Vector2.Zero, new Vector2(Slot, Slot), UiPalette.Gold).Node;
        var kinds = EditorPalette.Kinds;
        for (var i = 0; i < kinds.Count; i++)
        {
            // A local of the loop body, so each click handler keeps its own kind; capturing i
            // would leave them all with its final value.
            var kind = kinds[i];
            var at = SlotCentre(i);
            var button = UiKit.Button(palette, "brush" + kind, at, new Vector2(Slot - 6, Slot - 6), EditorBoardView.Tile);
            button.OnClick.AddListener(() => SelectBrush(kind));
            DrawBrush(button.Node, kind, Slot - 6);
        }
    }

    /// <summary>
    /// Centre of a palette slot relative to the palette's group, filling rows left to right from
    /// the top. The 53 kinds make 4 rows (53 / 14 rounded up): index 0 lies at (-312, 72), and
    /// index 52, column 10 of row 3, at (168, -72).
    /// </summary>
    private static Vector2 SlotCentre(int index)
    {
        var rows = (int)Math.Ceiling(EditorPalette.Kinds.Count / PaletteColumns);
        var column = index % (int)PaletteColumns;
        var row = index / (int)PaletteColumns;
        return new Vector2((column - (PaletteColumns - 1) / 2) * Slot, ((rows - 1) / 2f - row) * Slot);
    }

    // A palette slot's picture: a 2 x 2 piece shown whole from its four frames, random and empty cells by a sign.
    private static void DrawBrush(Node slot, BlockType kind, float side)
    {
        if (CellValidation.IsMultiCell(kind))
        {
            for (var part = 0; part < 4; part++)
            {
                // Even parts go left and parts 0 and 1 go on top, the order PartOf uses: with side
                // 42, part 1 lies at (10.5, 10.5) and part 2 at (-10.5, -10.5).
                var offset = new Vector2(part % 2 == 0 ? -side / 4 : side / 4, part < 2 ? side / 4 : -side / 4);
                // Pictures take no raycasts, so a click on one reaches the slot's button.
                UiKit.Image(slot, "part" + part, offset, new Vector2(side / 2, side / 2), Color.White, EditorPalette.PartOf(kind, part)).RaycastTarget = false;
            }
            return;
        }
        if (EditorPalette.PictureOf(kind) is { } picture)
        {
            UiKit.Image(slot, "picture", Vector2.Zero, new Vector2(side, side) * 0.9f, Color.White, picture).RaycastTarget = false;
            return;
        }
        var sign = kind switch { BlockType.Air => "hole", BlockType.None => "empty", _ => "?" };
        // Words such as "empty" get the small size to fit the slot; the single "?" gets the large
        // one.
        UiKit.Label(slot, "sign", sign, sign.Length > 1 ? 13 : 26, Vector2.Zero, new Vector2(side, side), Color.White);
    }

    private void BuildTools()
    {
        (string Caption, Action Act, Color Face)[] actions =
        [
            ("Mirror", Mirror, UiPalette.Action), ("Undo", Undo, UiPalette.Action), ("Redo", Redo, UiPalette.Action),
            ("Play", Play, UiPalette.Go), ("Save", Save, UiPalette.TabOn),
        ];
        var count = ToolButtons.Length + actions.Length;
        const float width = 70;
        // Tools and actions share one centred row: ten buttons 70 apart run from x -315 to 315,
        // the actions taking up the indices after the tools.
        float X(int i) => (i - (count - 1) / 2f) * width;
        for (var i = 0; i < ToolButtons.Length; i++)
        {
            var (tool, caption) = ToolButtons[i];
            var button = UiKit.Button(Node, "tool" + tool, new Vector2(X(i), -168), new Vector2(width - 6, 44), UiPalette.TabOff, caption, 18);
            button.OnClick.AddListener(() => SelectTool(tool));
            _tools[tool] = button.Node.GetComponent<Image>()!;
        }
        for (var i = 0; i < actions.Length; i++)
        {
            var button = UiKit.Button(Node, "action" + actions[i].Caption, new Vector2(X(ToolButtons.Length + i), -168), new Vector2(width - 6, 44),
                actions[i].Face, actions[i].Caption, 18);
            button.OnClick.AddListener(actions[i].Act);
        }
    }

    /// <summary>
    /// Rewrites the whole screen from the current state, so a caller must set its fields, such as
    /// Status, before calling it.
    /// </summary>
    private void Refresh()
    {
        // Until Build has made the controls there is nothing to fill in.
        if (_board == null) return;
        _board.Show(Level);
        _title.Text = $"Level editor: level {LevelNumber} ({Path.GetFileName(FilePath)})";
        _size.Text = $"Board {Level.Width} x {Level.Height}";
        _moves.Text = $"Moves {Level.Moves}";
        _score.Text = string.Create(CultureInfo.InvariantCulture, $"Score bar {Level.Score}");
        _refill.Text = $"Random cells: {RandomColours(Level.RandomKind)} colours";
        RefreshGoals();
        foreach (var (tool, face) in _tools) face.Color = tool == Tool ? UiPalette.TabOn : UiPalette.TabOff;
        // A brush that is not in the palette gives index -1, which is raised to 0, so the mark
        // then sits on the first slot.
        _paletteMark.LocalPosition = new Vector3(SlotCentre(Math.Max(0, EditorPalette.Kinds.ToList().IndexOf(Brush))), 0);
        // Shows which goal "+ brush" would add for this brush: WoodLock, for one, is written as
        // Wood. A brush that makes no goal adds nothing to the line.
        var goal = EditorGoals.WrittenGoalOf(Brush) is { } g ? $", goal kind {EditorPalette.NameOf(LevelGrammar.ReadGoalKind(g))}" : "";
        _brush.Text = $"Brush: {EditorPalette.NameOf(Brush)}{goal}   Tool: {Tool.ToString().ToLowerInvariant()}";
        _status.Text = Status;
        (_verdict.Text, _verdict.Color) = VerdictText();
    }

    private static int RandomColours(BlockType random) => random switch { BlockType.Random4 => 4, BlockType.Random5 => 5, _ => 3 };

    private void RefreshGoals()
    {
        foreach (var child in _goals.Children.ToList()) child.Destroy();
        for (var i = 0; i < Level.Goals.Count; i++)
        {
            // The handlers act on a position in Level.Goals. Removing a goal shifts the later
            // ones, and the Refresh that follows rebuilds the rows with new positions.
            var index = i;
            var (kind, count) = Level.Goals[i];
            // Four rows, the limit AddGoal keeps, bring the last buttons down to y 255, level with
            // the top of the verdict box.
            var y = -i * Row;
            var icon = CTextureLib.GetPreview(LevelGrammar.ReadGoalKind(kind)) ?? EditorPalette.PictureOf(kind);
            UiKit.Image(_goals, "icon" + i, new Vector2(-PanelWidth / 2 + 15, y), new Vector2(28, 28), Color.White, icon).RaycastTarget = false;
            UiKit.Label(_goals, "count" + i, count.ToString(CultureInfo.InvariantCulture), 20, new Vector2(-PanelWidth / 2 + 60, y),
                new Vector2(56, Row), PanelText);
            (string Caption, Action Act)[] buttons = [("-", () => ChangeGoal(index, -1)), ("+", () => ChangeGoal(index, 1)), ("x", () => RemoveGoal(index))];
            for (var b = 0; b < buttons.Length; b++)
            {
                var button = UiKit.Button(_goals, $"goal{i}{buttons[b].Caption}", new Vector2(PanelWidth / 2 - (2.5f - b) * 32, y),
                    new Vector2(30, Row - 6), b == 2 ? UiPalette.Danger : UiPalette.Action, buttons[b].Caption, 18);
                button.OnClick.AddListener(buttons[b].Act);
            }
        }
    }

    /// <summary>
    /// The verdict belongs to the last saved file: edits leave it in place, and the next Save
    /// clears it. Judging is tested first, since Verdict is null while the judge works.
    /// </summary>
    private (string, Color) VerdictText()
    {
        if (Judging) return ("Checking the saved level and playing it...", PanelText);
        if (Verdict is not { } verdict) return ("Save to check the level and see how players do.", PanelText);
        if (!verdict.Valid) return ("Not valid:\n" + string.Join("\n", verdict.Problems.Select(p => "- " + p)), Bad);
        // A rate of 0.62 shows as "62%". A null Outside list marks no player.
        var rates = string.Join("\n", verdict.WinRates.Select(r => string.Create(CultureInfo.InvariantCulture,
            $"{r.Player}: {r.WinRate:0%}{(verdict.Outside?.Contains(r.Player) == true ? " (outside)" : "")}")));
        var band = verdict.Band == "" ? "" : "\nband " + verdict.Band;
        // A judge that runs no playout, such as LoaderJudge, gives no rates and an empty band, so
        // the text is "Valid." and "No playout."
        return ("Valid.\n" + (rates == "" ? "No playout." : "Wins:\n" + rates) + band, Good);
    }

    private static Label Text(Node parent, string name, float size, Vector2 at, Vector2 box, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        UiKit.Label(parent, name, "", size, at, box, PanelText, alignment);
}
