/*
 * Shows a scrolling notice popup. Build makes the node tree and Awake finds its parts by path, so
 * names and nesting must agree in both. OnEnter chooses the picture, stacks it above the text in
 * the content node and hands over to DragScroll, which keeps drags within the content's ends.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;

namespace Blocktide.Game.Rewards;

/// <summary>
/// The notice the main menu's risk button opens: a picture and a scrolling text; without the host's cash
/// feature the picture is the plain one.
/// </summary>
public sealed class CUIRisk : PopupScreen
{
    public const string NoticePicture = "Textures/Risk/Notice";
    public const string NoFunPicture = "Textures/Risk/NoFun";
    private const float Gap = 30;

    public Button btnClose = null!;
    public Button btnOk = null!;
    public Node rectConnect = null!;
    public Image imgNotice = null!;
    public Sprite? spNoFun;

    private DragScroll _scroll = null!;

    protected override void Awake()
    {
        base.Awake();
        btnClose = Node.Part<Button>("panel/btnClose");
        btnOk = Node.Part<Button>("panel/btnOk");
        _scroll = Node.Part<DragScroll>("panel/viewport");
        rectConnect = _scroll.Content;
        imgNotice = Node.Part<Image>("panel/viewport/content/imgNotice");
        // Null when the sprite is missing; OnEnter then leaves the picture from Build in place.
        spNoFun = RedeemLook.Load(NoFunPicture);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (!Core_GameBrigdeMgr.IsFunOpen() && spNoFun != null)
        {
            imgNotice.Sprite = spNoFun;
            // Changes the picture's size, so it must run before the height is measured below.
            imgNotice.SetNativeSize();
        }
        // The content is as tall as its picture and the text below it, the picture at its top.
        var picture = rectConnect.GetChild(0);
        var text = rectConnect.Part("txtNotice");
        // With the sizes set in Build this is 320 + 30 + 260 = 610, which puts the picture's
        // centre at 145 and the text's at -175, leaving the gap of 30 between them.
        var height = picture.Size.Y + Gap + text.Size.Y;
        rectConnect.Size = new Vector2(rectConnect.Size.X, height);
        picture.LocalPosition = picture.LocalPosition with { Y = (height - picture.Size.Y) / 2 };
        text.LocalPosition = text.LocalPosition with { Y = -(height - text.Size.Y) / 2 };
        // PinTop works from the content's size, so it follows the resize: 610 in a 600 viewport
        // gives a TopY of -5 and 10 units of travel.
        _scroll.PinTop();
        btnClose.OnClick.AddListener(Close);
        btnOk.OnClick.AddListener(Close);
    }

    public static void Register() => ScreenTemplates.Register<CUIRisk>(EUITYPE.UIRisk, Build);

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIRisk), TextKeys.RiskTitle, new Vector2(640, 880));
        // The clear image draws nothing visible but gives DragScroll the graphic it needs to
        // receive presses.
        var viewport = UiKit.Image(panel, "viewport", new Vector2(0, 40), new Vector2(580, 600), Color.Clear);
        viewport.Node.AddComponent<RectMask>();
        viewport.Node.AddComponent<DragScroll>();
        // Must stay the viewport's first child, because DragScroll.Content takes child 0;
        // imgNotice must likewise come first in here for OnEnter.
        var content = UiKit.Group(viewport.Node, "content", Vector2.Zero, new Vector2(580, 600));
        var notice = UiKit.Image(content, "imgNotice", new Vector2(0, 140), new Vector2(480, 320), Color.White, RedeemLook.Load(NoticePicture));
        notice.RaycastTarget = false;
        notice.PreserveAspect = true;
        var text = PopupLayout.Text(content, "txtNotice", TextKeys.RiskText, new Vector2(0, -170), 540, 28);
        text.Node.Size = new Vector2(540, 260);
        text.Alignment = TextAlignment.TopCenter;
        PopupLayout.Button(panel, "btnOk", TextKeys.CommonOK, new Vector2(0, -350), UiPalette.Go);
        return root;
    }
}
