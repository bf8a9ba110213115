/*
 * Builds the help pop-up's nodes and registers that builder for CUIHelp, which looks up "btnClose"
 * by name.
 */
using System.Numerics;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Progress;

/// <summary>The help pop-up: its title and text.</summary>
public static class CUIHelpTemplate
{
    public static void Register() => ScreenTemplates.Register<CUIHelp>(EUITYPE.UIHelp, Build);

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIHelp), TextKeys.HelpTitle, new Vector2(620, 640));
        var text = PopupLayout.Text(panel, "text", TextKeys.HelpText, new Vector2(0, -40), 540, 32);
        // Text makes the label 2.6 font sizes tall, 83.2 here, so it is enlarged.
        text.Node.Size = new Vector2(540, 420);
        return root;
    }
}
