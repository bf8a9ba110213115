/*
 * Tests the loading curtain by opening it through a real CUIManager and stepping the world's clock
 * by hand. Each test gets a fresh manager and an attached host whose recorded SDK calls can be
 * counted. Open passes a callback, by default Count, which notes how often and when it ran. The
 * tests then advance time in small steps on either side of the moments when the curtain should
 * change.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Scene;
using Blocktide.Game.Frame;
using Blocktide.Game.Startup;
using Blocktide.Game.Tests.Sdk;

namespace Blocktide.Game.Tests.Startup;

public sealed class CUILoadingTests : GameTest
{
    private readonly CUIManager _manager;
    private readonly AttachedHost _host;
    private int _calls;
    private double _calledAt = -1;

    public CUILoadingTests()
    {
        _host = AttachedHost.Start();
        _manager = CUIRoot.Build(World.Root).Node.AddComponent<CUIManager>();
        CUILoadingTemplate.Register();
    }

    /// <summary>
    /// The manager receives a loose argument list: a flag, then the callback. A caller that passes
    /// null gets Count, so leaving the callback out altogether takes a direct OpenUI call.
    /// </summary>
    private CUILoading Open(Action? callback = null) =>
        Assert.IsType<CUILoading>(_manager.OpenUI(EUITYPE.UILoading, [false, callback ?? Count]));

    private void Count()
    {
        _calls++;
        _calledAt = World.Clock.Time;
    }

    private bool IsOpen => _manager.VisibleScreens(EUILEVELTYPE.Tip).Any(ui => ui is CUILoading);

    // Window -> the curtain's night sky covers all of it, the picture itself at the design size in the middle.
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 800)]
    [InlineData(3840, 1080)]
    public void The_curtains_sky_covers_the_window_keeping_the_picture_at_its_design_size(int width, int height)
    {
        World.SetView(ViewLayout.For(width, height));
        var curtain = Open();
        World.Run(0.1f);

        var cover = curtain.Node.Part(CUILoadingTemplate.CoverName);
        var sky = cover.GetComponentsInChildren<Image>().Select(i => i.Node.WorldBounds()).ToArray();
        // Takes the lowest and highest corners over the sky images together, since the sky may be
        // made of several pieces and no single one has to span the window.
        var (low, high) = (new Vector2(sky.Min(r => r.X), sky.Min(r => r.Y)), new Vector2(sky.Max(r => r.XMax), sky.Max(r => r.YMax)));
        var view = World.View.Area;
        Assert.True(low.X <= view.X && low.Y <= view.Y && high.X >= view.XMax && high.Y >= view.YMax, $"the sky {low}..{high} leaves {view} uncovered");
        // These are the bounds of the cover node alone, without its children, so they stay at the
        // design size and centred on the origin however far the sky reaches.
        var middle = cover.WorldBounds();
        Assert.Equal(ViewLayout.Design, new Vector2(MathF.Round(middle.Width), MathF.Round(middle.Height)));
        Assert.Equal(Vector2.Zero, Vector2.Round(middle.Center));
    }

    [Fact]
    public void The_callback_runs_once_at_half_a_second_and_the_curtain_lifts_at_two_and_a_half()
    {
        var curtain = Open();
        Assert.Equal(1, _host.Sdk.CountOf("Statics512"));
        Assert.Equal("s_load", _host.Sdk.Last("Statics512").Args[0]);

        // The steps bracket both deadlines: 0.48 s is before the callback and 0.52 s after it,
        // then 2.47 s is before the lift and 2.52 s after it.
        World.Run(0.48f);
        Assert.Equal(0, _calls);
        World.Run(0.04f);
        Assert.Equal(1, _calls);
        // The clock moves in whole frames, so the callback may come up to one frame after 0.5 s
        // but not earlier.
        Assert.InRange(_calledAt, 0.5, 0.5 + Frame);

        World.Run(1.95f);
        Assert.True(IsOpen);
        Assert.Equal(1, _calls);
        World.Run(0.05f);
        Assert.False(IsOpen);
        Assert.True(curtain.IsDestroyed);
    }

    [Fact]
    public void The_curtain_covers_the_screen_fully_while_the_callback_runs()
    {
        CanvasGroup? cover = null;
        // Alpha starts at -1, a value no fade produces, so a callback that never ran can't pass
        // for a covered screen.
        var alphaWhenCalled = -1f;
        var curtain = Open(() =>
        {
            // The cover is assigned only after Open returns. That works because the callback waits
            // half a second, and the null-forgiving mark relies on it.
            alphaWhenCalled = cover!.Alpha;
            Count();
        });
        cover = curtain.imgLoading.Node.GetComponent<CanvasGroup>()!;

        World.Run(0.6f);

        Assert.Equal(1f, alphaWhenCalled);
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void The_logo_plays_its_animation_after_fading_in_and_everything_fades_out_before_the_end()
    {
        var curtain = Open();
        var logo = curtain.logo.Node.GetComponent<CanvasGroup>()!;
        var loading = curtain.loading.Node.GetComponent<CanvasGroup>()!;

        // A quarter of a second in, the logo is about half visible and has no animation yet, while
        // the loading picture already plays its clip.
        World.Run(0.25f);
        Assert.InRange(logo.Alpha, 0.4f, 0.6f);
        Assert.Null(curtain.logo.GetCurrent(0));
        Assert.Equal(CUILoading.LoadingClip, curtain.loading.GetCurrent(0)?.Name);

        World.Run(0.3f);
        Assert.Equal(CUILoading.LogoClip, curtain.logo.GetCurrent(0)?.Name);

        // This brings the total to 2.45 s, when both pictures must be fully faded although the
        // curtain is still open.
        World.Run(1.9f);
        Assert.Equal(0f, logo.Alpha);
        Assert.Equal(0f, loading.Alpha);
        Assert.True(IsOpen);
    }

    [Fact]
    public void Without_a_callback_the_curtain_still_lifts()
    {
        using var log = new LogCapture();
        // The argument list holds only the flag, so the curtain finds no callback; it must log an
        // error and still close on time.
        _manager.OpenUI(EUITYPE.UILoading, [false]);

        World.Run(2.6f);

        Assert.False(IsOpen);
        Assert.Contains(log.Errors, e => e.StartsWith("The loading curtain was opened without a loading callback"));
    }
}
