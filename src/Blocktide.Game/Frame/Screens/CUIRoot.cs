using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;

namespace Blocktide.Game.Frame;

/// <summary>
/// The screen root: the camera node "UICamera" and one root node per layer. Screens are parented under their
/// layer's root while shown, and under the hide root (never shown) while a closed screen waits to be reopened.
/// </summary>
public sealed class CUIRoot : Component
{
    private static readonly (EUILEVELTYPE Layer, string NodeName)[] LayerRoots =
    [
        (EUILEVELTYPE.Hide, "HideRoot"),
        (EUILEVELTYPE.Main, "MainRoot"),
        (EUILEVELTYPE.Middle, "MiddleRoot"),
        (EUILEVELTYPE.Pop, "PopRoot"),
        (EUILEVELTYPE.Tip, "TipRoot"),
    ];

    public UICamera? _UICamera { get; private set; }

    /// <summary>The root node of each layer; empty when the camera is missing.</summary>
    public IReadOnlyDictionary<EUILEVELTYPE, Node> _rootGroup => _roots;

    private readonly Dictionary<EUILEVELTYPE, Node> _roots = new();

    /// <summary>
    /// Builds the standard screen root under <paramref name="parent"/>: "UICamera" and the five layer roots in
    /// drawing order, the hide root inactive. The layer roots fill the screen root, which is as large as the view's
    /// design space (<see cref="World.View"/>) and follows it.
    /// </summary>
    public static CUIRoot Build(Node parent)
    {
        var designSize = World.View.Size;
        var root = new Node("UIRoot", parent) { Size = designSize };
        new Node("UICamera", root).AddComponent<UICamera>();
        foreach (var (layer, nodeName) in LayerRoots)
        {
            var layerRoot = new Node(nodeName, root) { Size = designSize, FillParent = true };
            if (layer == EUILEVELTYPE.Hide) layerRoot.SetActive(false);
        }
        return root.AddComponent<CUIRoot>();
    }

    /// <summary>Finds the camera and the layer roots among the root's children.</summary>
    public void Init()
    {
        _roots.Clear();
        _UICamera = Node.Find("UICamera")?.GetComponent<UICamera>();
        if (_UICamera == null)
        {
            Log.Error("找不到UI相机");
            return;
        }
        foreach (var (layer, nodeName) in LayerRoots)
            if (Node.Find(nodeName) is { } layerRoot)
                _roots[layer] = layerRoot;
    }

    public UICamera? GetUICamera() => _UICamera;

    protected override void Update()
    {
        if (Node.Size != World.View.Size) Node.Size = World.View.Size;
    }

    public void ShowUI(CUIBase ui, int siblingIndex)
    {
        ui.SiblingIndex = siblingIndex;
        ShowUI(ui);
    }

    /// <summary>Puts a screen under its layer's root at its drawing position, filling the root.</summary>
    public void ShowUI(CUIBase ui)
    {
        if (ui.IsDestroyed || ui.Node.IsDestroyed)
        {
            Log.Error("不存在的UI类型:" + ui.UILevelType);
            return;
        }
        var node = ui.Node;
        node.SetParent(RootOf(ui.UILevelType), worldPositionStays: false);
        node.SiblingIndex = ui.SiblingIndex - 1;
        node.LocalPosition = Vector3.Zero;
        node.LocalRotation = 0;
        node.LocalScale = Vector3.One;
        node.FillParent = true;
        node.Size = node.Parent!.Size;
        // Placed for the window first, so the fit measures where the parts stand; then placed again in the fitted size.
        WidePlacement.PlaceAll(node);
        node.GetComponent<ScreenFit>()?.Fit();
        WidePlacement.PlaceAll(node);
    }

    /// <summary>Parks a closed screen under the hide root.</summary>
    public void HideUI(CUIBase ui) => ui.Node.SetParent(RootOf(EUILEVELTYPE.Hide), worldPositionStays: false);

    private Node RootOf(EUILEVELTYPE layer) => _roots.TryGetValue(layer, out var root) ? root : Node;
}
