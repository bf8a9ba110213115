using System.Collections;
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Engine.Rendering;
using Blocktide.Engine.Routines;
using Blocktide.Engine.Scene;
using Blocktide.Engine.Tweens;
using Blocktide.Engine.Ui;
using Blocktide.Game.Bridge;
using Blocktide.Game.Frame;
using Blocktide.Game.Rewards;

namespace Blocktide.Game.Menu;

// Stars won in a level fly from the play button into the star counter; a full counter opens the lucky wheel.
public sealed partial class CUIMainMenu
{
    public const float StarsStartDelay = 2f;
    public const float StarSpacingSeconds = 0.2f;
    public const float StarFlightSeconds = 0.5f;
    public const float SpinOpenDelay = 1f;

    /// <summary>The stars toward the wheel; <see cref="txtSpin"/> and <see cref="is2Spin"/> read it.</summary>
    private MenuStarCounter _stars = null!;
    public Label txtSpin { get; private set; } = null!;
    /// <summary>A star sequence is about to open the lucky spin: play, tabs, materia and redeem wait.</summary>
    public bool is2Spin => _stars.HeadingForSpin;

    private void BindStars()
    {
        txtSpin = Node.Part<Label>("txtSpin");
        _stars = new MenuStarCounter(txtSpin);
    }

    /// <summary>The star sequence for <paramref name="count"/> stars; it opens the wheel when the counter is full.</summary>
    public IEnumerator StarsArrive(int count)
    {
        Log.Info("SDK>>>>得到" + count + "颗星");
        var price = Core_GameBrigdeMgr.GetSpandAB();
        var opensSpin = _stars.Add(count, price);
        yield return new WaitForSeconds(StarsStartDelay);
        CCacheManager.instance.Clear();
        for (var i = 0; i < count; i++)
        {
            FlyStar();
            yield return new WaitForSeconds(StarSpacingSeconds);
        }
        if (!opensSpin) yield break;
        yield return new WaitForSeconds(SpinOpenDelay);
        _stars.Arrived();
        OpenLuckySpinByStars();
    }

    /// <summary>The lucky wheel, paid for with stars.</summary>
    private void OpenLuckySpinByStars()
    {
        var price = Core_GameBrigdeMgr.GetSpandAB();
        CUIManager.Instance.OpenUI(EUITYPE.UILuckySpin);
        Log.Info("SDK>>>>使用了" + price + "颗星星");
        MenuStarCounter.Pay(price);
        ShowStarCount();
    }

    private void FlyStar()
    {
        var star = UiKit.Label(_flyLayer, "star", "★", 80, Vector2.Zero, new Vector2(90, 90), UiPalette.Star).Node;
        star.Position = btnPlay.Node.Position;
        star.LocalScale = Vector3.Zero;
        star.ScaleTo(1, 0.25f).SetEase(Ease.OutBack);
        star.MoveTo(_features.Spin.Node.Position, StarFlightSeconds).SetEase(Ease.Linear).SetDelay(0.25f).OnComplete(() =>
        {
            Sparkle(_features.Spin.Node.Position);
            star.Destroy();
            ShowStarCount();
        });
    }

    // The star particles where a star lands.
    private void Sparkle(Vector3 at)
    {
        var node = new Node("starSparks", _flyLayer) { Position = at };
        var sparks = node.AddComponent<ParticleEmitter>();
        sparks.BurstCount = MotionPreference.Particles(14);
        sparks.Rate = 0;
        sparks.Duration = 0.1f;
        sparks.Lifetime = 0.5f;
        sparks.StartSpeed = 220;
        sparks.StartSize = 14;
        sparks.EndSizeFactor = 0.2f;
        sparks.StartColor = UiPalette.Star;
        World.Tweens.Delay(0.7f, node.Destroy).SetTarget(node);
    }

    private void ShowStarCount() => _stars.Show(Core_GameBrigdeMgr.GetSpandAB());
}
