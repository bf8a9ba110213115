using Blocktide.Engine;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>
/// The screen templates "UIPrefabs/&lt;kind&gt;": each screen supplies its content, and the template puts the screen
/// component on its root configured from the placement table below.
/// </summary>
public static class ScreenTemplates
{
    // Close kind: Hide keeps an instance and reopening it runs only OnResume, so it would reuse stale opening
    // parameters, callbacks and entry animations. Every screen here takes fresh parameters or does its work on
    // entry (the game screen builds a level, the main menu credits returning rewards, the curtain runs a new
    // callback), so all are Destroy.
    //
    // Layers: the game screen and the main menu at the back, the goal intro over the board, pop-ups above it,
    // the loading curtain in front of everything until it lifts.
    //
    // Sibling index: a pop-up that opens over another pop-up needs a higher one, both to be drawn in front and
    // to take input. Tier 1 opens over the main layer, tier 2 over tier 1, tier 3 over tier 2.
    private static readonly Dictionary<EUITYPE, ScreenPlacement> Placements = new()
    {
        [EUITYPE.UIGame] = Main,
        [EUITYPE.UIMainMenu] = Main,
        [EUITYPE.UILoading] = new(EUILEVELTYPE.Tip, EUIOUTTYPE.Destroy, 1),
        [EUITYPE.UITarget] = new(EUILEVELTYPE.Middle, EUIOUTTYPE.Destroy, 1),

        [EUITYPE.UIPlay] = PopTier1,
        [EUITYPE.UIWin] = PopTier1,
        [EUITYPE.UIFail] = PopTier1,
        [EUITYPE.UIBuyMove] = PopTier1,
        [EUITYPE.UISetting] = PopTier1,
        [EUITYPE.UIRedeem] = PopTier1,
        [EUITYPE.UISlot] = PopTier1,
        [EUITYPE.UILuckySpin] = PopTier1,
        [EUITYPE.UIMateria] = PopTier1,
        [EUITYPE.UIMateriaTips] = PopTier1,
        [EUITYPE.UIReview] = PopTier1,
        [EUITYPE.UIRisk] = PopTier1,
        [EUITYPE.UITestApi] = PopTier1,
        [EUITYPE.UIMoreSlot] = PopTier1,

        // over the level start and fail screens
        [EUITYPE.UIBuyProp] = PopTier2,
        [EUITYPE.UIBuyHp] = PopTier2,
        // over the win screen
        [EUITYPE.UIOpenBox] = PopTier2,
        // over the slot machine, which closes behind them
        [EUITYPE.UISlotReward] = PopTier2,
        [EUITYPE.UIRedeemReward] = PopTier2,
        // over the settings
        [EUITYPE.UIExit] = PopTier2,
        // over the redeem list
        [EUITYPE.UIHistory] = PopTier2,
        [EUITYPE.UIRedeemIphone] = PopTier2,
        [EUITYPE.UIWatchs] = PopTier2,
        [EUITYPE.UIJewelries] = PopTier2,
        [EUITYPE.UIRedeemTips] = PopTier2,
        // over the materia event
        [EUITYPE.UIMateriaHelp] = PopTier2,
        [EUITYPE.UIMateriaShow] = PopTier2,

        // over the phone and piece screens; the confirmation replaces the address screen
        [EUITYPE.UIRedeemEmail] = PopTier3,
        [EUITYPE.UIRedeemEmailOver] = PopTier3,
        [EUITYPE.UIHelp] = PopTier3,
    };

    private static ScreenPlacement Main => new(EUILEVELTYPE.Main, EUIOUTTYPE.Destroy, 1);
    private static ScreenPlacement PopTier1 => new(EUILEVELTYPE.Pop, EUIOUTTYPE.Destroy, 1);
    private static ScreenPlacement PopTier2 => new(EUILEVELTYPE.Pop, EUIOUTTYPE.Destroy, 2);
    private static ScreenPlacement PopTier3 => new(EUILEVELTYPE.Pop, EUIOUTTYPE.Destroy, 3);

    public static string PathOf(EUITYPE type) => "UIPrefabs/" + type;

    public static ScreenPlacement PlacementOf(EUITYPE type) => Placements[type];

    /// <summary>
    /// Registers the template of a screen kind: <paramref name="buildContent"/> makes the screen's node tree, and
    /// a <typeparamref name="TScreen"/> configured from the placement table goes on its root, its fields set
    /// (and <paramref name="configure"/> run) before its Awake runs.
    /// </summary>
    public static void Register<TScreen>(EUITYPE type, Func<Node> buildContent, Action<TScreen>? configure = null)
        where TScreen : CUIBase, new()
    {
        var placement = PlacementOf(type);
        World.Assets.RegisterBuilder(PathOf(type), () =>
        {
            var root = buildContent();
            root.FillParent = true;
            var screen = new TScreen
            {
                UIType = type,
                UILevelType = placement.Layer,
                UIOutType = placement.OutType,
                SiblingIndex = placement.SiblingIndex,
            };
            configure?.Invoke(screen);
            root.AttachComponent(screen);
            if (placement.Layer != EUILEVELTYPE.Main) root.AddComponent<ScreenFit>();
            return root;
        });
    }

    /// <summary>As <see cref="Register{TScreen}(EUITYPE, Func{Node})"/>, with an empty content node.</summary>
    public static void Register<TScreen>(EUITYPE type) where TScreen : CUIBase, new() =>
        Register<TScreen>(type, () => new Node(type.ToString()));
}
