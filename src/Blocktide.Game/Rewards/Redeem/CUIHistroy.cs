/*
 * Lists past redeem requests as rows of fixed height in a scrolling column. Build lays out the
 * window, Awake finds its parts by node path, and OnEnter sizes the column, adds a row per
 * RedeemHistory record and scrolls to the top. Outcomes come from a separate list off the bridge
 * and are matched to the records by position, so the two must run in the same order. Renaming a
 * node in Build means changing its path in Awake.
 */
using System.Numerics;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Ui;
using Blocktide.Game.Bridge;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;
using Blocktide.Game.Progress;
using Blocktide.Game.Sdk;

namespace Blocktide.Game.Rewards;

/// <summary>The redeem history, newest first: kind icon, value, address and date of each request.</summary>
public sealed class CUIHistroy : PopupScreen
{
    public const float RowHeight = 110;
    public const string GiftCardIcon = "Textures/Redeem/HistoryCard";
    public const string CashIcon = "Textures/Redeem/HistoryCash";

    public Button btnClose = null!;
    public Node objNoRecord = null!;
    public Node content = null!;

    private DragScroll _scroll = null!;

    protected override void Awake()
    {
        base.Awake();
        btnClose = Node.Part<Button>("panel/btnClose");
        objNoRecord = Node.Part("panel/objNoRecord");
        _scroll = Node.Part<DragScroll>("panel/viewport");
        content = _scroll.Content;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        Core_GameBrigdeMgr.Statics512(CAdjustEvent.S_REDEEM_RECORD);
        var records = RedeemHistory.histroyDatas;
        var statuses = Core_GameBrigdeMgr.RedeemStatuses();
        // The height must be set before the rows are added, because AddRow measures down from the
        // top of the content. Math.Max keeps it one row high when the history is empty.
        content.Size = new Vector2(content.Size.X, Math.Max(1, records.Count) * RowHeight);
        for (var i = 0; i < records.Count; i++)
        {
            // With no records the loop body never runs, so the "no records" text stays as it was
            // built.
            objNoRecord.SetActive(false);
            // The status list may be shorter than the history; a row past its end gets an empty
            // status and therefore no status label.
            AddRow(records[i], i, i < statuses.Count ? statuses[i] : "");
        }
        _scroll.PinTop();
        btnClose.OnClick.AddListener(Close);
    }

    /// <summary>A redeem's picture in the history: the gift card, a collected piece kind's own picture, else cash.</summary>
    public static Sprite? IconOf(SlotType kind) => kind switch
    {
        SlotType.Amazon => RedeemLook.Load(GiftCardIcon),
        SlotType.PhoneChip or SlotType.Watch or SlotType.Jewlry => RedeemLook.Icon(kind) ?? RedeemLook.Load(CashIcon),
        _ => RedeemLook.Load(CashIcon),
    };

    /// <summary>The text key of a request's outcome at the host server; null while none is known.</summary>
    public static string? StatusKey(string status) => status switch
    {
        "queued" => TextKeys.RedeemStatusQueued,
        "paid" => TextKeys.RedeemStatusPaid,
        "rejected" => TextKeys.RedeemStatusReturned,
        _ => null,
    };

    private void AddRow(HistroyData record, int index, string status)
    {
        // Positions are measured from the centre of the content, so the first row starts half a
        // height up. With 3 records the content is 330 high and the rows sit at 165 - 55 = 110,
        // then 0, then -110.
        var y = content.Size.Y / 2 - (index + 0.5f) * RowHeight;
        var row = UiLook.Panel(content, "row" + index, new Vector2(0, y), new Vector2(580, RowHeight - 10),
            UiPalette.BarTrack.WithAlpha(0.5f), 0.4f);
        // Row and icon ignore the pointer, which leaves drags to the viewport behind them that
        // carries the DragScroll.
        row.RaycastTarget = false;
        var icon = UiKit.Image(row.Node, "imgIcon", new Vector2(-240, 0), new Vector2(80, 80), Color.White,
            IconOf(record.type));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        UiKit.Label(row.Node, "txtReward", MoneyText.Dollars(record.reward), 34, new Vector2(-130, 0),
            new Vector2(120, 50), UiPalette.Dollar);
        UiKit.Label(row.Node, "txtAccount", record.account, 24, new Vector2(110, 18), new Vector2(340, 36), UiPalette.Text,
            TextAlignment.MiddleLeft);
        UiKit.Label(row.Node, "txtDate", record.date, 22, new Vector2(40, -22), new Vector2(200, 32), UiPalette.TextMuted,
            TextAlignment.MiddleLeft);
        // A status that StatusKey does not know, the empty one included, adds no label. Otherwise
        // the label starts blank and gets its words from the localisation key.
        if (StatusKey(status) is { } key)
            UiKit.Label(row.Node, "txtStatus", "", 22, new Vector2(210, -22), new Vector2(140, 32),
                status == "rejected" ? UiPalette.Hint : UiPalette.Go, TextAlignment.MiddleRight).Node.AddComponent<CLocalizationText>().Key = key;
    }

    public static Node Build()
    {
        var (root, panel) = PopupLayout.Build(nameof(EUITYPE.UIHistory), TextKeys.RedeemHistory, new Vector2(640, 900));
        var viewport = UiKit.Image(panel, "viewport", new Vector2(0, -40), new Vector2(600, 740), Color.Clear);
        // Wide: a shorter list, as tall as the window.
        PopupLayout.WhenWide(panel, new Vector2(640, 820));
        viewport.Node.WhenWide(new WidePlacement { Offset = new Vector2(0, -40), Size = new Vector2(600, 660) });
        viewport.Node.AddComponent<RectMask>();
        viewport.Node.AddComponent<DragScroll>();
        // One row high is only a starting size; OnEnter sets the real height once the number of
        // records is known.
        UiKit.Group(viewport.Node, "content", Vector2.Zero, new Vector2(600, RowHeight));
        PopupLayout.Text(panel, "objNoRecord", TextKeys.RedeemNoRecords, new Vector2(0, 0), 520);
        return root;
    }
}
