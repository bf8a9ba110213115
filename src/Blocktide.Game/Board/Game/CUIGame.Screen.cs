/*
 * Connects the game screen to the screen framework, from finding its widgets to tearing the board
 * down. Awake fills the widget fields that the later steps read, Init starts a level from the
 * record it is handed, and OnEnter shows wallet, background and prop counts before it attaches the
 * handlers. OnExit clears the board and detaches those same handlers, so the two must stay in
 * step. In between, Update watches for the press that skips to the win.
 */
using System.Globalization;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Board;

// The screen's four steps, its per-frame checks, its widgets and its listeners.
public sealed partial class CUIGame
{
    /// <summary>
    /// The pointer's state at the end of the previous Update; comparing it with the current one
    /// tells a new press from a held one.
    /// </summary>
    private bool _pointerWasDown;

    protected override void Awake()
    {
        BindWidgets();
        BindWinSequence();
    }

    /// <summary>Takes the level record (param[0]) and starts it.</summary>
    public override void Init(object[] param)
    {
        // The pattern also turns down a null or an object of another type; then only the error is
        // logged and no level starts.
        if (param.Length > 0 && param[0] is LevelData level) InitGame(level);
        else Log.Error("The game screen needs a level record to open");
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Cash.Refresh();
        // The same flag that OpenRedeem checks, so the piggy bank is hidden while its tap would be
        // refused.
        btnPiggyBank.Node.SetActive(isOpenAB);
        RefreshWallet();
        // Without a service background the image keeps the sprite and tint it already has.
        if (Services.Background is { } background)
        {
            imgBg.Sprite = background;
            imgBg.Color = Color.White;
        }
        // Judged after the swap above, so the first child follows the sprite finally shown; a
        // missing sprite hides it too.
        if (imgBg.Node.ChildCount > 0) imgBg.Node.GetChild(0).SetActive(imgBg.Sprite?.Name == "bj");
        PlayLevelMusic();
        RefreshPropCounts();
        foreach (var (button, handler) in ButtonHandlers()) button.OnClick.AddListener(handler);
        AddListeners();
    }

    // The level plays the tune the menu plays for it; coming from the menu, that tune simply goes on.
    private static void PlayLevelMusic()
    {
        if (CAudioManager.Instance is not { } audio) return;
        audio.PlayBGM(audio.LoadClip(LevelMusic.MusicFor(Storage.StoredKeys.Level.Read())));
    }

    public override void OnResume()
    {
        base.OnResume();
        RefreshWallet();
        Services.EnterGameState();
    }

    public override void OnExit()
    {
        base.OnExit();
        // Loops over a copy, so the loop stays valid even if clearing a cell changes listBlock.
        foreach (var cell in listBlock.ToArray()) cell.Clear(false, false);
        listBlock.Clear();
        // A big block may already have been destroyed during play, hence the check before
        // destroying its node.
        foreach (var big in listBigBlocks)
            if (!big.Node.IsDestroyed) big.Node.Destroy();
        listBigBlocks.Clear();
        PBroadcast.SendEnevt(Msg.ReleaseFrame);
        CCacheManager.instance.Clear();
        foreach (var (button, handler) in ButtonHandlers()) button.OnClick.RemoveListener(handler);
        RemoveListeners();
    }

    protected override void Update()
    {
        // Development shortcuts: straight to the win screen, or meet every goal and win through the whole sequence.
        if (DevMode.Enabled && World.Input.Keyboard.WasPressed(Key.W)) StartRoutine(OpenWinUI());
        if (DevMode.Enabled && World.Input.Keyboard.WasPressed(Key.G)) CompleteGoals();
        var pointerDown = World.Input.IsPointerDown;
        // Only the frame in which the pointer goes down counts. A finger already down when canSkip
        // turns true does not skip: _pointerWasDown is true by then, so it must lift and press
        // again.
        if (canSkip && pointerDown && !_pointerWasDown) Skip2Win();
        _pointerWasDown = pointerDown;
        LetDimmerPastBoardMask();
    }

    /// <summary>The settings button: refused while the screen is busy or the level is won.</summary>
    public void OnSettingClick()
    {
        if (!_handleAble || isComplete) return;
        PlayClipBtn();
        CUIManager.Instance.OpenUI(EUITYPE.UISetting);
    }

    public void OpenSettings() => OnSettingClick();

    /// <summary>The dollar label shows "$" and the balance, the coin label the coin balance.</summary>
    public void RefreshWallet()
    {
        // Writes the credited balance. During a running CountUp that still lacks the flying
        // amount, and the count's next step writes over the label.
        txtDollar.Text = MoneyText.Dollars(Services.GetDollar());
        txtCoin.Text = MoneyText.Coins(Services.GetCoin());
    }

    private static void ShowPropCount(Label? label, int count)
    {
        // An empty stock reads "/", while a count of 3 reads "3".
        if (label != null) label.Text = count == 0 ? "/" : count.ToString(CultureInfo.InvariantCulture);
    }

    private void SetSkipAlpha(float alpha)
    {
        // Does nothing when the skip button carries no CanvasGroup.
        if (btnSkip.Node.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }

    // Built once, so that exit removes the very handlers enter added.
    private (Button Button, Action Handler)[]? _buttonHandlers;

    /// <summary>
    /// The array captures the button fields on its first call, so BindWidgets must have run before;
    /// a button bound again later would not be picked up.
    /// </summary>
    private (Button Button, Action Handler)[] ButtonHandlers() => _buttonHandlers ??=
    [
        (btnSetting, OnSettingClick), (btnMagic, OnMagicClick), (btnHammer, OnHammerClick),
        (btnShuffle, OnShuffleClick), (btnTips, OnTipClick), (btnSkip, Skip2Win), (btnDollar, OnDollarClick),
        (btnCoin, OnCoinClick), (btnPiggyBank, OnPiggyBankClick),
    ];

    /// <summary>
    /// Each subscription needs its twin in RemoveListeners with the same message, type arguments
    /// and method; one left behind would keep calling this screen after it exits.
    /// </summary>
    private void AddListeners()
    {
        PBroadcast.AddListener(Msg.Replay, MSG_Replay);
        PBroadcast.AddListener<BlockType>(Msg.RefreshTarget, MSG_RefreshTarget);
        PBroadcast.AddListener<int>(Msg.AddMoves, MSG_AddMoves);
        PBroadcast.AddListener(Msg.UseProp, OnUseProp);
        PBroadcast.AddListener<string, Sprite, Vector3>(Msg.GetProp, OnGetProp);
        PBroadcast.AddListener<Vector3, float>(Msg.AddCoin, OnAddCoin);
        PBroadcast.AddListener<Vector3, float>(Msg.AddDollar, OnAddDollar);
        PBroadcast.AddListener(Msg.RefreshTopUI, RefreshWallet);
    }

    private void RemoveListeners()
    {
        PBroadcast.RemoveListener(Msg.Replay, MSG_Replay);
        PBroadcast.RemoveListener<BlockType>(Msg.RefreshTarget, MSG_RefreshTarget);
        PBroadcast.RemoveListener<int>(Msg.AddMoves, MSG_AddMoves);
        PBroadcast.RemoveListener(Msg.UseProp, OnUseProp);
        PBroadcast.RemoveListener<string, Sprite, Vector3>(Msg.GetProp, OnGetProp);
        PBroadcast.RemoveListener<Vector3, float>(Msg.AddCoin, OnAddCoin);
        PBroadcast.RemoveListener<Vector3, float>(Msg.AddDollar, OnAddDollar);
        PBroadcast.RemoveListener(Msg.RefreshTopUI, RefreshWallet);
    }

    /// <summary>
    /// Widgets are looked up by their field's own name through nameof, so renaming a field also
    /// changes the node name it searches for.
    /// </summary>
    private void BindWidgets()
    {
        rectChunk = Node.Part(nameof(rectChunk));
        chunkBg = Node.Part(nameof(chunkBg));
        imgBg = Node.Part<Image>(nameof(imgBg));
        objTargetItem = Node.Part(nameof(objTargetItem));
        txtMoves = Node.Part<Label>(nameof(txtMoves));
        imgScore = Node.Part<Image>(nameof(imgScore));
        // The index is appended to the name, giving tlgStar0, tlgStar1 and tlgStar2.
        tlgStar = Enumerable.Range(0, 3).Select(i => Node.Part<Toggle>(nameof(tlgStar) + i)).ToArray();
        txtDollar = Node.Part<Label>(nameof(txtDollar));
        txtCoin = Node.Part<Label>(nameof(txtCoin));
        btnDollar = Node.Part<Button>(nameof(btnDollar));
        btnCoin = Node.Part<Button>(nameof(btnCoin));
        btnPiggyBank = Node.Part<Button>(nameof(btnPiggyBank));
        btnSetting = Node.Part<Button>(nameof(btnSetting));
        btnSkip = Node.Part<Button>(nameof(btnSkip));
        // The exception to the naming rule: this button sits on the node named level01Tips, not
        // btnTips.
        btnTips = Node.Part<Button>(nameof(level01Tips));
        btnMagic = Node.Part<Button>(nameof(btnMagic));
        btnHammer = Node.Part<Button>(nameof(btnHammer));
        btnShuffle = Node.Part<Button>(nameof(btnShuffle));
        txtMagic = Node.Part<Label>(nameof(txtMagic));
        txtHammer = Node.Part<Label>(nameof(txtHammer));
        txtShuffle = Node.Part<Label>(nameof(txtShuffle));
        tips = Node.Part(nameof(tips));
        BindPropWidgets();
        BindTutorialWidgets();
    }
}
