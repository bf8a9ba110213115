using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// What the main menu opens with: the reward that arrives with it (an empty one for none) and the amount shown for
/// it, the stars that fly in, and the review flag its openers pass (set after a won level or a reward; the menu
/// does not read it). <see cref="Plain"/> brings nothing along. The one place the menu's parameters are written
/// and read.
/// </summary>
public sealed record MainMenuOpening(Core_SlotInfoBean? Reward, float Value, int Stars, bool Review)
{
    public static readonly MainMenuOpening Plain = new(null, 0, 0, false);

    /// <summary>Back home with no reward: only <paramref name="stars"/> arrive.</summary>
    public static MainMenuOpening Home(int stars, bool review) =>
        new(Core_SlotInfoBean.Create(0, 0, 0, false, false), 0, stars, review);

    /// <summary>The screen's parameters; the plain menu opens with none.</summary>
    public object[] ToParams() => Reward is null ? [] : [Reward, Value, Stars, Review];

    /// <summary>Reads what <see cref="ToParams"/> wrote; a missing or mistyped slot reads as nothing.</summary>
    public static MainMenuOpening From(object[] param) => new(
        param.Length > 0 ? param[0] as Core_SlotInfoBean : null,
        param.Length > 1 && param[1] is float value ? value : 0,
        param.Length > 2 && param[2] is int stars ? stars : 0,
        param.Length > 3 && param[3] is true);

    public void Open(CUIManager screens) => screens.OpenUI(EUITYPE.UIMainMenu, ToParams());
}
