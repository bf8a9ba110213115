/*
 * Builds the confirmation pop-up's nodes and registers that builder for CUIExit, whose Awake looks
 * up "btnClose", "btnYes" and "message" by these names.
 */
using System.Numerics;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>The confirmation pop-up: the question and the confirm button.</summary>
public static class CUIExitTemplate
{
    public static void Register() => ScreenTemplates.Register<CUIExit>(EUITYPE.UIExit, Build);

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIExit), TextKeys.ExitTitle, new Vector2(600, 460));
        // Left empty because CUIExit.OnEnter writes the opener's question here.
        PopupLayout.Text(panel, "message", "", new Vector2(0, 20), 520);
        PopupLayout.Button(panel, "btnYes", TextKeys.CommonYes, new Vector2(0, -140), UiPalette.Go);
        return root;
    }
}
