using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>What a tap on the board does in the editor.</summary>
public enum EditorTool { Paint, Fill, Erase, Chain, Guide }

/// <summary>Where the editor reads and writes level files, which level it opens (null: a new one) and who judges a save.</summary>
public sealed record EditorSetup(string LevelFolder, int? LevelNumber, ILevelJudge Judge);

/// <summary>
/// The level editor, a mode of the game: one level on the board with a palette of every kind, tools, a side panel
/// for the level's fields, undo and redo, a playtest on the real game screen and a save that the lab judges.
/// Every change goes through <see cref="Change"/>, which keeps the step for undo and redraws.
/// </summary>
public sealed partial class LevelEditor : Component
{
    /// <summary>The start board's seed of every playtest, so each shows the same opening.</summary>
    public const int PlaySeed = 20270104;

    private const int MostGoals = 4;

    private readonly EditHistory _history = new();
    private EditorSetup _setup = null!;
    private Task<LevelVerdict>? _judging;
    private (int X, int Y)? _lastStroke;

    public EditedLevel Level { get; private set; } = null!;
    public int LevelNumber { get; private set; }
    public BlockType Brush { get; private set; } = BlockType.Red;
    public EditorTool Tool { get; private set; } = EditorTool.Paint;

    /// <summary>The last thing the editor did or found, shown under the tools.</summary>
    public string Status { get; private set; } = "";

    /// <summary>The last save's verdict, once the judge has given it.</summary>
    public LevelVerdict? Verdict { get; private set; }

    public bool Judging => _judging is { IsCompleted: false };

    /// <summary>The file of the level being edited.</summary>
    public string FilePath => Path.Combine(_setup.LevelFolder, $"Level{LevelNumber}.json");

    /// <summary>Builds the editor under <paramref name="parent"/> on the level asked for, or a new one after the last.</summary>
    public static LevelEditor Open(Node parent, EditorSetup setup)
    {
        var root = new Node("LevelEditor", parent) { Size = GameScreenTemplate.DesignSize };
        var editor = root.AddComponent<LevelEditor>();
        root.AddComponent<ScreenFit>();
        editor._setup = setup;
        editor.Load(setup.LevelNumber ?? NextLevelNumber(setup.LevelFolder));
        editor.Build();
        editor.Refresh();
        return editor;
    }

    private void Load(int number)
    {
        LevelNumber = number;
        var exists = File.Exists(FilePath);
        Level = exists ? new EditedLevel(LevelReader.Read(File.ReadAllText(FilePath))) : EditedLevel.New(number);
        Level.LevelId = number;
        Status = exists ? $"Opened {Path.GetFileName(FilePath)}" : $"New level {number}";
    }

    private static int NextLevelNumber(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "Level*.json").Length + 1 : 1;

    /// <summary>Makes a change the editor can undo, then redraws.</summary>
    public void Change(Action<EditedLevel> change)
    {
        _history.Before(Level);
        change(Level);
        Refresh();
    }

    public void SelectBrush(BlockType kind)
    {
        Brush = kind;
        if (Tool is EditorTool.Erase or EditorTool.Chain or EditorTool.Guide) Tool = EditorTool.Paint;
        Refresh();
    }

    public void SelectTool(EditorTool tool)
    {
        Tool = tool;
        Refresh();
    }

    /// <summary>The brush one step along the palette (wrapping round).</summary>
    public void StepBrush(int step)
    {
        var kinds = EditorPalette.Kinds;
        var at = Math.Max(0, kinds.ToList().IndexOf(Brush));
        SelectBrush(kinds[((at + step) % kinds.Count + kinds.Count) % kinds.Count]);
    }

    /// <summary>The tool on a cell: a press starts a stroke (one undo step), a drag carries it on to other cells.</summary>
    public void Press(int x, int y, bool startsStroke)
    {
        if (!startsStroke && (_lastStroke == (x, y) || Tool is EditorTool.Fill or EditorTool.Chain or EditorTool.Guide)) return;
        if (startsStroke) _history.Before(Level);
        _lastStroke = (x, y);
        var brush = EditorPalette.IsRandom(Brush) ? Level.RandomKind : Brush;
        switch (Tool)
        {
            case EditorTool.Paint: Level.Paint(x, y, brush); break;
            case EditorTool.Fill: Level.Fill(x, y, brush); break;
            case EditorTool.Erase: Level.Erase(x, y); break;
            case EditorTool.Chain: Level.ToggleChain(x, y); break;
            case EditorTool.Guide: Level.ToggleGuide(x, y); break;
        }
        Refresh();
    }

    public void Undo() => Step(_history.Undo(Level), "Undone", "Nothing to undo");

    public void Redo() => Step(_history.Redo(Level), "Redone", "Nothing to redo");

    private void Step(EditedLevel? to, string done, string none)
    {
        if (to != null) Level = to;
        Status = to != null ? done : none;
        Refresh();
    }

    public void Mirror()
    {
        Change(l => l.MirrorLeftOntoRight());
        Status = "Left half mirrored onto the right";
        Refresh();
    }

    public void Resize(int columns, int rows) => Change(l => l.Resize(l.Width + columns, l.Height + rows));

    public void AddMoves(int moves) => Change(l => l.Moves = Math.Max(1, l.Moves + moves));

    public void AddScore(int score) => Change(l => l.Score = Math.Max(500, l.Score + score));

    /// <summary>Random cells go from three colours to four, five and back to three.</summary>
    public void CycleRefill() => Change(l => l.SetRandomKind(l.RandomKind switch
    {
        BlockType.Random3 => BlockType.Random4,
        BlockType.Random4 => BlockType.Random5,
        _ => BlockType.Random3,
    }));

    /// <summary>Adds the brush's kind as a goal, when it is one the level does not have yet.</summary>
    public void AddGoal()
    {
        if (EditorGoals.WrittenGoalOf(Brush) is not { } kind || Level.Goals.Exists(g => g.Kind == kind) || Level.Goals.Count >= MostGoals)
        {
            Status = $"A {EditorPalette.NameOf(Brush)} goal cannot be added";
            Refresh();
            return;
        }
        Change(l => l.Goals.Add((kind, 10)));
    }

    public void ChangeGoal(int index, int by) =>
        Change(l => l.Goals[index] = l.Goals[index] with { Count = Math.Max(1, l.Goals[index].Count + by) });

    public void RemoveGoal(int index) => Change(l => l.Goals.RemoveAt(index));

    /// <summary>
    /// Writes the level file, reads it back to make sure it reads as the same record, and asks the judge for its
    /// verdict, which shows beside the board when it comes.
    /// </summary>
    public void Save()
    {
        var record = Level.ToLevel();
        var text = LevelFileText.Write(record);
        Directory.CreateDirectory(_setup.LevelFolder);
        File.WriteAllText(FilePath, text);
        var same = LevelFileText.Write(LevelReader.Read(File.ReadAllText(FilePath))) == text;
        Status = same ? $"Saved {Path.GetFileName(FilePath)}" : $"Saved {Path.GetFileName(FilePath)}, but it reads back differently";
        Verdict = null;
        _judging = _setup.Judge.Judge(FilePath, LevelNumber);
        Log.Info($"Level editor: saved {FilePath}");
        Refresh();
    }

    /// <summary>Plays the level as it stands on the game screen; the editor comes back as it was when the play ends.</summary>
    public void Play()
    {
        Status = "Playing";
        EditorPlaytest.Start(this, Level.ToLevel());
    }

    /// <summary>Back from a playtest, with how it went.</summary>
    public void Returned(string outcome)
    {
        Node.SetActive(true);
        Status = outcome;
        Refresh();
    }

    protected override void Update()
    {
        if (_judging is { IsCompleted: true } judged)
        {
            Verdict = judged.IsCompletedSuccessfully
                ? judged.Result
                : new LevelVerdict([$"the lab could not judge it: {judged.Exception?.GetBaseException().Message}"], []);
            _judging = null;
            Refresh();
        }
        HandleKeys();
    }
}
