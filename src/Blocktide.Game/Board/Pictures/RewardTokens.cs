using Blocktide.Engine.Rendering;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Board;

/// <summary>
/// The round token of each reward kind ("Textures/Lib/Coin", "Textures/Lib/GiftCard", ...), the picture any
/// screen shows for a reward or a prop that has no picture of its own. Materia pieces have their own pictures
/// (<see cref="CLib"/>), and nothing stands for an empty prize.
/// </summary>
public static class RewardTokens
{
    public static string? NameOf(SlotType kind) => kind switch
    {
        SlotType.Dollor or SlotType.Dollor1 => "Dollar",
        SlotType.Coin or SlotType.Coin1 => "Coin",
        SlotType.Amazon => "GiftCard",
        SlotType.PiggyBank => "PiggyBank",
        SlotType.PhoneChip => "Phone",
        SlotType.Jewlry => "Jewelry",
        SlotType.Watch => "Watch",
        SlotType.Propscene1 => "Boom",
        SlotType.Propscene2 => "Rocket",
        SlotType.Propscene3 => "Shuffle",
        SlotType.Propscene4 => "ColorBall",
        SlotType.Propscene5 => "Magic",
        SlotType.Propscene6 => "Hammer",
        _ => null,
    };

    /// <summary>The token of a reward kind; null for kinds without one or when its picture is missing.</summary>
    public static Sprite? For(SlotType kind) => NameOf(kind) is { } name ? UiLook.Token(name) : null;
}
