/*
 * Checks the link between ScreenTemplates and CUIManager: a registered template must give its
 * screen the kind and placement that the table holds for it. The constructor sets up a root and a
 * manager, and the tests register a template, open it through the manager and look at the
 * resulting screen. The pair test compares both the input and the drawing order, which have to
 * agree for a screen opened over another.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;

namespace Blocktide.Game.Tests.Frame;

public sealed class ScreenTemplatesTests : GameTest
{
    /// <summary>
    /// Copies its placement in Awake. Reading the properties after opening would not show whether
    /// they were set in time.
    /// </summary>
    private sealed class AwakeProbe : CUIBase
    {
        public ScreenPlacement SeenInAwake { get; private set; }

        protected override void Awake() => SeenInAwake = new(UILevelType, UIOutType, SiblingIndex);
    }

    private sealed class PlainScreen : CUIBase;

    private readonly CUIManager _manager;

    public ScreenTemplatesTests()
    {
        var root = CUIRoot.Build(World.Root);
        _manager = root.Node.AddComponent<CUIManager>();
    }

    [Fact]
    public void Every_screen_kind_has_a_placement()
    {
        Assert.All(Enum.GetValues<EUITYPE>(), type =>
        {
            // An enum variable can hold a number that has no name, so both values are checked with
            // IsDefined. Assert.All goes through the remaining kinds after a failure and reports
            // them together.
            var placement = ScreenTemplates.PlacementOf(type);
            Assert.True(Enum.IsDefined(placement.Layer) && Enum.IsDefined(placement.OutType), $"{type}: {placement}");
        });
    }

    [Fact]
    public void A_registered_template_configures_its_screen_before_the_screen_wakes()
    {
        ScreenTemplates.Register<AwakeProbe>(EUITYPE.UITarget, () =>
        {
            // The builder returns only the content. Registration supplies the AwakeProbe, and the
            // opened node is named after the kind instead of "content".
            var content = new Node("content");
            new Node("transBg", content);
            return content;
        });

        var screen = Assert.IsType<AwakeProbe>(_manager.OpenUI(EUITYPE.UITarget));

        Assert.Equal(EUITYPE.UITarget, screen.UIType);
        Assert.Equal(ScreenTemplates.PlacementOf(EUITYPE.UITarget), screen.SeenInAwake);
        Assert.Equal("UITarget", screen.Node.Name);
        Assert.NotNull(screen.Node.Find("transBg"));
    }

    /// <summary>
    /// Each pair is a screen and one that opens over it. Changing a layer or sibling index in the
    /// placement table can break a pair, so add a row when a screen starts to open another.
    /// </summary>
    [Theory]
    [InlineData(EUITYPE.UIPlay, EUITYPE.UIBuyProp)]
    [InlineData(EUITYPE.UIFail, EUITYPE.UIBuyHp)]
    [InlineData(EUITYPE.UIWin, EUITYPE.UIOpenBox)]
    [InlineData(EUITYPE.UISetting, EUITYPE.UIExit)]
    [InlineData(EUITYPE.UISlot, EUITYPE.UISlotReward)]
    [InlineData(EUITYPE.UIRedeem, EUITYPE.UIHistory)]
    [InlineData(EUITYPE.UIRedeemIphone, EUITYPE.UIRedeemEmail)]
    [InlineData(EUITYPE.UIRedeemIphone, EUITYPE.UIHelp)]
    [InlineData(EUITYPE.UIMateria, EUITYPE.UIMateriaShow)]
    [InlineData(EUITYPE.UIGame, EUITYPE.UITarget)]
    [InlineData(EUITYPE.UIMainMenu, EUITYPE.UILoading)]
    public void A_screen_opened_over_another_is_drawn_in_front_and_takes_input(EUITYPE below, EUITYPE over)
    {
        // Both kinds use the same empty screen class, so the result depends on their placements
        // and the order of opening alone.
        ScreenTemplates.Register<PlainScreen>(below);
        ScreenTemplates.Register<PlainScreen>(over);
        var belowScreen = _manager.OpenUI(below)!;
        var overScreen = _manager.OpenUI(over)!;

        Assert.Same(overScreen, _manager.CurrentUI);
        Assert.True(DrawsInFront(overScreen.Node, belowScreen.Node));
    }

    // Layer roots are siblings in back-to-front order, so comparing the paths from the root decides.
    private static bool DrawsInFront(Node a, Node b)
    {
        // The list holds the tree from back to front, so the later index is in front. A node
        // outside the tree gets index -1 and so is not reported as in front.
        var order = World.Root.SelfAndDescendants().ToList();
        return order.IndexOf(a) > order.IndexOf(b);
    }
}
