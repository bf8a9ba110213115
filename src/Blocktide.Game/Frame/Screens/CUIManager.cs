using Blocktide.Engine;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>
/// Opens and closes every screen by kind. Keeps one live instance per kind, the visible screens of each layer
/// (index 0 is the layer's front screen), and hands input to one screen: the front screen of the highest
/// layer that shows any. Lives on (or above) the node of the scene's <see cref="CUIRoot"/>.
/// </summary>
public sealed class CUIManager : Component
{
    private readonly Dictionary<EUITYPE, CUIBase> _dicUIObj = new();
    private readonly Dictionary<EUILEVELTYPE, List<CUIBase>> _dicVisibleUIObj =
        Enum.GetValues<EUILEVELTYPE>().ToDictionary(layer => layer, _ => new List<CUIBase>());

    public static CUIManager Instance { get; private set; } = null!;

    public CUIRoot? UIRoot { get; private set; }

    /// <summary>The screen that currently holds input; null while no screen is visible.</summary>
    public CUIBase? CurrentUI { get; private set; }

    /// <summary>The running game, which the composition root hands in and every screen opened from then on is given.</summary>
    public IGameSession? Session { private get; set; }

    protected override void Awake()
    {
        Instance = this;
        UIRoot = Node.GetComponentInChildren<CUIRoot>(includeInactive: true);
        UIRoot?.Init();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null!;
    }

    /// <summary>The visible screens of a layer, front first.</summary>
    public IReadOnlyList<CUIBase> VisibleScreens(EUILEVELTYPE layer) => _dicVisibleUIObj[layer];

    public UICamera? UICamera() => UIRoot?.GetUICamera();

    /// <summary>
    /// Opens a screen. A new instance gets <paramref name="param"/> through <see cref="CUIBase.Init"/>; a live one
    /// (open or hidden) is only shown again and keeps its old parameters. Null when the screen has no template.
    /// </summary>
    public CUIBase? OpenUI(EUITYPE type, object[]? param = null) =>
        Open(type, ui => ui.Init(param ?? []));

    /// <summary>Opens a screen, letting <paramref name="callBack"/> prepare a new instance before it enters.</summary>
    public CUIBase? OpenUI(EUITYPE type, Action<CUIBase>? callBack) => Open(type, callBack);

    public void CloseUI(EUITYPE type) => CloseUI(_dicUIObj.GetValueOrDefault(type));

    /// <summary>
    /// Closes a screen: it leaves its layer's visible list, input moves on, then a Hide screen is parked and a
    /// Destroy screen is forgotten and destroyed. Its exit step runs last, while its node still exists.
    /// </summary>
    public void CloseUI(CUIBase? ui)
    {
        if (ui == null) return;
        if (!RemoveVisibleUIObj(ui))
            Log.Warning("RemoveVisibleUIObj " + ui.Node.Name + " not in VisibleList");
        RefreshHandleAbleUI();
        if (!ui.Node.ActiveInHierarchy) return;
        if (ui.UIOutType == EUIOUTTYPE.Hide)
        {
            UIRoot?.HideUI(ui);
            ui.OnExit();
            return;
        }
        if (_dicUIObj.TryGetValue(ui.UIType, out var recorded) && recorded == ui)
            _dicUIObj.Remove(ui.UIType);
        try
        {
            ui.OnExit();
        }
        finally
        {
            ui.Node.Destroy();
        }
    }

    private CUIBase? Open(EUITYPE type, Action<CUIBase>? prepare)
    {
        if (!_dicUIObj.TryGetValue(type, out var ui) || ui.IsDestroyed)
        {
            ui = CreateScreen(type);
            if (ui == null) return null;
            ui.Session = Session!;
            prepare?.Invoke(ui);
            ui.OnEnter();
            _dicUIObj[type] = ui;
        }
        OnGetUIObject(ui);
        return ui;
    }

    private static CUIBase? CreateScreen(EUITYPE type)
    {
        var path = ScreenTemplates.PathOf(type);
        if (!World.Assets.HasBuilder(path))
        {
            Log.Error($"Cannot open screen {type}: no template \"{path}\" is registered.");
            return null;
        }
        var node = World.Assets.Instantiate(path);
        node.Name = type.ToString();
        if (node.GetComponent<CUIBase>() is { } ui) return ui;
        Log.Error($"Cannot open screen {type}: template \"{path}\" has no screen component.");
        node.Destroy();
        return null;
    }

    private void OnGetUIObject(CUIBase ui)
    {
        if (_dicVisibleUIObj[ui.UILevelType].Contains(ui)) return;
        UIRoot?.ShowUI(ui);
        AddVisibleUIObj(ui);
        RefreshHandleAbleUI();
    }

    // A screen goes in front of the first visible screen whose SiblingIndex is at least its own,
    // or to the very front when there is none.
    private bool AddVisibleUIObj(CUIBase ui)
    {
        var visible = _dicVisibleUIObj[ui.UILevelType];
        if (visible.Contains(ui)) return false;
        var index = visible.FindIndex(other => other.SiblingIndex >= ui.SiblingIndex);
        visible.Insert(index < 0 ? 0 : index, ui);
        return true;
    }

    private bool RemoveVisibleUIObj(CUIBase ui) => _dicVisibleUIObj[ui.UILevelType].Remove(ui);

    private CUIBase? GetHandleAbleUI()
    {
        for (var layer = EUILEVELTYPE.Tip; layer >= EUILEVELTYPE.Hide; layer--)
            if (_dicVisibleUIObj[layer].Count > 0)
                return _dicVisibleUIObj[layer][0];
        return null;
    }

    private void RefreshHandleAbleUI()
    {
        var top = GetHandleAbleUI();
        if (top == CurrentUI) return;
        var previous = CurrentUI;
        previous?.OnPause();
        CurrentUI = top;
        top?.OnResume();
    }
}
