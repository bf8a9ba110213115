using System.Globalization;
using Blocktide.Engine.Input;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Board;

/// <summary>
/// One pre-level booster as the level start and fail screens show it: a button whose child 0 shows while the
/// booster is selected and child 1 while it is not, and the owned count, with an "Add" sibling that stands in for
/// a count of 0. The stored selection flag is what the next level start places on the board.
/// </summary>
public sealed class BoosterSlot
{
    public const string AddName = "Add";

    private readonly Button _button;
    private readonly Label _count;
    private readonly Node? _add;

    private BoosterSlot(Button button, Label count, Node? add, StoredInt owned, StoredInt selected, int shopIndex)
    {
        _button = button;
        _count = count;
        _add = add;
        Owned = owned;
        Selected = selected;
        ShopIndex = shopIndex;
    }

    /// <summary>How many the player owns ("PlayBoom", "PlayRocket", "PlayColorBall").</summary>
    public StoredInt Owned { get; }

    /// <summary>1 while selected for the next level start ("UseBoom", "UseRocket", "UseColorBall").</summary>
    public StoredInt Selected { get; }

    /// <summary>The booster's page in the prop shop.</summary>
    public int ShopIndex { get; }

    public Button Button => _button;

    public bool IsSelected => Selected.Read() == 1;

    /// <summary>The bomb, rocket and colour ball of a screen, found by their button and count label names.</summary>
    public static BoosterSlot[] Bind(Node screen) =>
    [
        Find(screen, "btnBoom", "txtBoomCount", StoredKeys.PlayBoom, StoredKeys.UseBoom, 0),
        Find(screen, "btnRocket", "txtRocketCount", StoredKeys.PlayRocket, StoredKeys.UseRocket, 1),
        Find(screen, "btnColorBall", "txtColorBallCount", StoredKeys.PlayColorBall, StoredKeys.UseColorBall, 2),
    ];

    /// <summary>Clears the selection and shows it cleared.</summary>
    public void Deselect()
    {
        Selected.Write(0);
        ShowSelection();
    }

    /// <summary>
    /// A press: with boosters owned the selection flips; without, the prop shop opens on this booster's page.
    /// </summary>
    public void Press()
    {
        if (Owned.Read() > 0)
        {
            Selected.Write(IsSelected ? 0 : 1);
            ShowSelection();
        }
        else
        {
            new BuyPropOpening(ShopIndex, Owned.Name).Open(CUIManager.Instance);
        }
    }

    public void ShowSelection()
    {
        var selected = IsSelected;
        _button.Node.GetChild(0).SetActive(selected);
        _button.Node.GetChild(1).SetActive(!selected);
    }

    /// <summary>The owned count as a number.</summary>
    public void ShowCount()
    {
        _count.Node.SetActive(true);
        _add?.SetActive(false);
        _count.Text = Owned.Read().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The owned count, or "Add" in its place when none is left.</summary>
    public void ShowCountOrAdd()
    {
        var owned = Owned.Read();
        _count.Node.SetActive(owned > 0);
        _add?.SetActive(owned <= 0);
        if (owned > 0) _count.Text = owned.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A selected booster is used up by the level start.</summary>
    public void SpendIfSelected()
    {
        if (IsSelected) Owned.Add(-1);
    }

    private static BoosterSlot Find(Node screen, string button, string count, StoredInt owned, StoredInt selected, int shopIndex)
    {
        var label = screen.Part<Label>(count);
        var add = label.Node.Parent?.Find(AddName);
        return new BoosterSlot(screen.Part<Button>(button), label, add, owned, selected, shopIndex);
    }
}
