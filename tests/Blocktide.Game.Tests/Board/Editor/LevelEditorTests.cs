/*
 * Drives the level editor screen headlessly, with real level files in a temporary folder and a
 * judge that answers at once. OpenEditor starts the editor on a numbered level, or on a new one
 * when the number is null, and steps a frame before the test acts. From there the tests paint by
 * tap or by Press, save, and start playtests that swap the editor for the game screen and back.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Game.Board;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Board.Editor;

public class LevelEditorTests : BoardFixture
{
    private readonly TempFolder _folder = new();
    private readonly FixedJudge _judge = new();

    /// <summary>
    /// Notes each request and returns an already completed task, so the verdict needs no simulation
    /// or waiting.
    /// </summary>
    private sealed class FixedJudge : ILevelJudge
    {
        public List<(string File, int Number)> Asked { get; } = new();

        public Task<LevelVerdict> Judge(string levelFile, int levelNumber)
        {
            Asked.Add((levelFile, levelNumber));
            return Task.FromResult(new LevelVerdict([], [("greedy", 0.5)], "easy 70%-100%"));
        }
    }

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }

    private LevelEditor OpenEditor(int? number)
    {
        var editor = LevelEditor.Open(World.Root, new EditorSetup(_folder.Path, number, _judge));
        StepFrames(1);
        return editor;
    }

    private void WriteLevel(int number, params string[] rows) =>
        File.WriteAllText(_folder.File($"Level{number}.json"), LevelFileText.Write(Level(number, "14*5#24*5", 15, rows)));

    private void TapCell(LevelEditor editor, int x, int y)
    {
        var board = editor.Node.FindDeep("board")!;
        var view = board.GetComponent<EditorBoardView>()!;
        // CentreOf is relative to the board node, so the node's position is added to get the
        // screen point. The tap travels through input, unlike editor.Press, and so covers the
        // mapping from point to cell.
        Headless.Tap(new Vector2(board.Position.X, board.Position.Y) + view.CentreOf(x, y));
    }

    [Fact]
    public void A_tap_on_the_board_paints_the_cell_under_it_and_ctrl_z_takes_it_back()
    {
        WriteLevel(2, "R R R", "B B B", "R Y B");
        var editor = OpenEditor(2);
        editor.SelectBrush(BlockType.Balloon);

        TapCell(editor, 2, 0);
        Assert.Equal(BlockType.Balloon, editor.Level[2, 0].blockType);
        // (0, 2) is the cell that would be painted if x and y were swapped.
        Assert.Equal(BlockType.Red, editor.Level[0, 2].blockType);

        // Control has to stay down while Z is pressed, and is released afterwards so it does not
        // affect later keys.
        World.Input.Keyboard.SendKeyDown(Key.LeftControl);
        Headless.PressKey(Key.Z);
        World.Input.Keyboard.SendKeyUp(Key.LeftControl);
        Assert.Equal(BlockType.Blue, editor.Level[2, 0].blockType);
    }

    [Fact]
    public void Save_writes_the_file_that_reads_back_the_same_and_shows_the_verdict()
    {
        var editor = OpenEditor(null);
        // With no number given and an empty folder, the new level takes number 1.
        Assert.Equal(1, editor.LevelNumber);
        editor.SelectBrush(BlockType.Fruit);
        editor.Press(3, 4, true);
        // AddGoal takes its kind from the selected brush, so this choice adds the 42*10 goal
        // behind the starting 14*20.
        editor.SelectBrush(BlockType.Shell);
        editor.AddGoal();

        editor.Save();
        StepFrames(1);

        var saved = LevelReader.Read(File.ReadAllText(_folder.File("Level1.json")));
        Assert.Equal(LevelFileText.Write(editor.Level.ToLevel()), LevelFileText.Write(saved));
        Assert.Equal("14*20#42*10", saved.target);
        Assert.Equal([(_folder.File("Level1.json"), 1)], _judge.Asked);
        Assert.True(editor.Verdict is { Valid: true });
        // The judge's 0.5 has to reach a label as a percentage.
        Assert.Contains(editor.Node.GetComponentsInChildren<Blocktide.Engine.Rendering.Label>(), l => l.Text.Contains("greedy: 50%"));
    }

    [Fact]
    public void Play_opens_the_level_on_the_game_screen_and_comes_back_to_the_editor_as_it_was()
    {
        WriteLevel(4, "R R B B", "B B R R", "R Y Y B", "R Y B B");
        var editor = OpenEditor(4);
        editor.SelectBrush(BlockType.Green);
        editor.Press(0, 0, true);

        editor.Play();
        StepFrames(2);
        var game = CUIManager.Instance.VisibleScreens(EUILEVELTYPE.Main).OfType<CUIGame>().Single();
        // The editor is only hidden during play, which lets it keep its brush and unsaved cells.
        Assert.False(editor.Node.ActiveSelf);
        Assert.Equal(4, game.levelData.levelId);

        Headless.PressKey(EditorPlaytest.StopKey);
        StepFrames(1);

        Assert.True(editor.Node.ActiveSelf);
        Assert.Empty(CUIManager.Instance.VisibleScreens(EUILEVELTYPE.Main));
        // The green cell was never saved, so finding it here shows that play did not reload the
        // level from disk.
        Assert.Equal(("Play stopped", BlockType.Green, BlockType.Green), (editor.Status, editor.Brush, editor.Level[0, 0].blockType));
    }

    [Fact]
    public void Every_playtest_starts_from_the_same_board()
    {
        var editor = OpenEditor(null);

        // Plays once, reads the board and stops again, so that the next call starts from the
        // editor.
        string StartBoard()
        {
            editor.Play();
            StepFrames(2);
            var game = CUIManager.Instance.VisibleScreens(EUILEVELTYPE.Main).OfType<CUIGame>().Single();
            // Sorted by position, so the text does not depend on the order of listBlock.
            var board = string.Join(" ", game.listBlock.OrderBy(c => c.blockIndex.X).ThenBy(c => c.blockIndex.Y).Select(c => c.blockType));
            Headless.PressKey(EditorPlaytest.StopKey);
            StepFrames(1);
            return board;
        }

        var first = StartBoard();
        // Reseeding the shared source must not change the next board.
        RandomSource.Seed(99);
        Assert.Equal(first, StartBoard());
        // A board of one single kind would match itself trivially, so at least two kinds are
        // required.
        Assert.True(first.Split(' ').Distinct().Count() > 1);
    }
}
