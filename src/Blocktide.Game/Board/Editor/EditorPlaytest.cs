using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// A playtest from the editor: the editor steps aside, the level opens on the real game screen from the fixed
/// start-board seed, and when the level is won, runs out of moves or the designer presses F2, every screen of the
/// play closes and the editor comes back as it was, told how the play went.
/// </summary>
public sealed class EditorPlaytest : Component
{
    private static readonly EUILEVELTYPE[] PlayLayers = [EUILEVELTYPE.Main, EUILEVELTYPE.Middle, EUILEVELTYPE.Pop];

    private LevelEditor _editor = null!;

    public const Key StopKey = Key.F2;

    public static void Start(LevelEditor editor, LevelData level)
    {
        var playtest = new Node("EditorPlaytest", editor.Node.Parent).AddComponent<EditorPlaytest>();
        playtest._editor = editor;
        editor.Node.SetActive(false);
        RandomSource.Seed(LevelEditor.PlaySeed);
        CUIManager.Instance.OpenUI(EUITYPE.UIGame, [level]);
    }

    protected override void Update()
    {
        if (Outcome() is not { } outcome) return;
        foreach (var layer in PlayLayers)
            foreach (var screen in CUIManager.Instance.VisibleScreens(layer).ToList())
                CUIManager.Instance.CloseUI(screen);
        Node.Destroy();
        _editor.Returned(outcome);
    }

    private static string? Outcome()
    {
        var game = CUIManager.Instance.VisibleScreens(EUILEVELTYPE.Main).OfType<CUIGame>().FirstOrDefault();
        if (World.Input.Keyboard.WasPressed(StopKey)) return "Play stopped";
        if (game == null) return "Play ended";
        if (CUIGame.isComplete) return $"Play: won with {game.moveTimes} moves left";
        if (!Shown(EUITYPE.UIBuyMove) && !Shown(EUITYPE.UIFail)) return null;
        var left = game.dicTarget.Where(g => g.Value.count > 0).Select(g => $"{EditorPalette.NameOf(g.Key)} {g.Value.count}");
        return "Play: out of moves; goals left: " + string.Join(", ", left);
    }

    private static bool Shown(EUITYPE type) =>
        PlayLayers.Any(layer => CUIManager.Instance.VisibleScreens(layer).Any(s => s.UIType == type));
}
