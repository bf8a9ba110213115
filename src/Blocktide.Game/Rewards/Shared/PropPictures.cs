using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;

namespace Blocktide.Game.Rewards;

/// <summary>The shared picture of a prop kind (<see cref="SlotType.Propscene1"/> bomb to <see cref="SlotType.Propscene6"/> hammer).</summary>
public static class PropPictures
{
    public static Sprite? Of(SlotType kind)
    {
        var lib = CLib.Instance;
        return kind switch
        {
            SlotType.Propscene1 => lib?.Boom,
            SlotType.Propscene2 => lib?.Rocket,
            SlotType.Propscene3 => lib?.Shuffle,
            SlotType.Propscene4 => lib?.ColorBall,
            SlotType.Propscene5 => lib?.Magic,
            SlotType.Propscene6 => lib?.Hammer,
            _ => null,
        };
    }
}
