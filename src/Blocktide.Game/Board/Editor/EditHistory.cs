namespace Blocktide.Game.Board;

/// <summary>
/// Undo and redo for the editor: the level as it was before each change, as its file text, so a step back gives
/// exactly the record that was there. A new change after undoing drops the steps that were undone.
/// </summary>
public sealed class EditHistory
{
    private const int Deepest = 200;

    private readonly List<string> _undo = new();
    private readonly Stack<string> _redo = new();

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>Keeps the level as it is, before a change to it.</summary>
    public void Before(EditedLevel level)
    {
        _undo.Add(LevelFileText.Write(level.ToLevel()));
        if (_undo.Count > Deepest) _undo.RemoveAt(0);
        _redo.Clear();
    }

    /// <summary>The level before the last change, or null when there is none; <paramref name="now"/> can be redone.</summary>
    public EditedLevel? Undo(EditedLevel now) => Step(_undo.Count > 0 ? Pop(_undo) : null, now, _redo.Push);

    /// <summary>The level of the last undone change, or null when there is none.</summary>
    public EditedLevel? Redo(EditedLevel now) => Step(_redo.Count > 0 ? _redo.Pop() : null, now, _undo.Add);

    private static EditedLevel? Step(string? to, EditedLevel now, Action<string> keep)
    {
        if (to == null) return null;
        keep(LevelFileText.Write(now.ToLevel()));
        return new EditedLevel(LevelReader.Read(to));
    }

    private static string Pop(List<string> list)
    {
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }
}
