using System.Numerics;
using Blocktide.Engine.Rendering;
using Blocktide.Game.Board;
using Blocktide.Game.Bridge.Quarvix;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Startup;

/// <summary>
/// Development: opening parameters that show a screen the way the game opens it (for <see cref="ScreenTour"/>).
/// A screen that shows different things for different openings has one sample each; any other screen opens
/// with no parameters.
/// </summary>
public static class ScreenSamples
{
    private const int SampleScore = 12345;

    public static IReadOnlyList<object[]> For(EUITYPE type) => type switch
    {
        EUITYPE.UIGame or EUITYPE.UIPlay or EUITYPE.UITarget => FirstLevel() is { } level ? [[level]] : [[]],
        EUITYPE.UIWin => [[NoGoals(), new[] { true, true, true }, SampleScore, true]],
        EUITYPE.UIBuyMove => [[NoGoals()]],
        EUITYPE.UIBuyProp => [.. PropOffers.ByPopupIndex.Select((offer, i) => new object[] { i, offer.ItemName })],
        EUITYPE.UIRedeemReward => [.. GiftKinds().Select(kind => new object[] { new Core_SlotInfoBean { slotType = kind, num = 1 }, false, Vector3.Zero, 0 })],
        EUITYPE.UILoading => [[false, (Action)(() => { })]],
        _ => [[]],
    };

    private static LevelData? FirstLevel() => CLevelManager.Instance.TryGetLevel(0, out var level, out _) ? level : null;

    private static Dictionary<Sprite, Label> NoGoals() => new();

    // What a cleared gift piece can hand out.
    private static IEnumerable<SlotType> GiftKinds() =>
        Enum.GetValues<SlotType>().Where(kind => kind is >= SlotType.Amazon and <= SlotType.Materia10);
}
