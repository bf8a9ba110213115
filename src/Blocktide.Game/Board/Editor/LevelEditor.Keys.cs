/*
 * Polls the keyboard at the end of each editor Update: HandleKeys runs the action of the first
 * Shortcuts entry that fits. ShortcutList is read once, when Build writes the help text.
 */
using Blocktide.Engine;
using Blocktide.Engine.Input;

namespace Blocktide.Game.Board;

// The editor's keyboard shortcuts: one table both handles the keys and writes the list shown on screen.
public sealed partial class LevelEditor
{
    /// <summary>
    /// An entry with empty Keys is handled but left out of the on-screen list: the right arrow
    /// works this way, as the "Left/Right" entry already names it.
    /// </summary>
    private static readonly (string Keys, string What, Key Key, bool Control, Action<LevelEditor> Act)[] Shortcuts =
    [
        ("B", "paint", Key.B, false, e => e.SelectTool(EditorTool.Paint)),
        ("F", "fill", Key.F, false, e => e.SelectTool(EditorTool.Fill)),
        ("E", "erase", Key.E, false, e => e.SelectTool(EditorTool.Erase)),
        ("C", "chain on/off", Key.C, false, e => e.SelectTool(EditorTool.Chain)),
        ("T", "guide (tutorial) cell", Key.T, false, e => e.SelectTool(EditorTool.Guide)),
        ("M", "mirror left onto right", Key.M, false, e => e.Mirror()),
        ("Left/Right", "brush", Key.Left, false, e => e.StepBrush(-1)),
        ("", "", Key.Right, false, e => e.StepBrush(1)),
        ("G", "brush as a goal", Key.G, false, e => e.AddGoal()),
        ("Ctrl+Z", "undo", Key.Z, true, e => e.Undo()),
        ("Ctrl+Y", "redo", Key.Y, true, e => e.Redo()),
        ("P", "play", Key.P, false, e => e.Play()),
        ("Ctrl+S", "save", Key.S, true, e => e.Save()),
    ];

    /// <summary>The shortcuts as the editor lists them on screen.</summary>
    public static string ShortcutList =>
        string.Join("   ", Shortcuts.Where(s => s.Keys != "").Select(s => $"{s.Keys}: {s.What}"))
        + $"   {EditorPlaytest.StopKey} while playing: back to the editor";

    private void HandleKeys()
    {
        var keyboard = World.Input.Keyboard;
        foreach (var (_, _, key, control, act) in Shortcuts)
        {
            // Control must match both ways: S alone does not save, and Ctrl+P does not play.
            if (!keyboard.WasPressed(key) || keyboard.IsControlHeld != control) continue;
            act(this);
            // Stops at the first match, so two keys pressed together run one action, the earlier
            // in the table.
            return;
        }
    }
}
