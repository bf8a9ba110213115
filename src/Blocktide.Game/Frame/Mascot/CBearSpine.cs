using Blocktide.Engine;
using Blocktide.Engine.Animation;
using Blocktide.Engine.Scene;

namespace Blocktide.Game.Frame;

/// <summary>
/// Animates the mascot (the <see cref="SkeletonAnimation"/> on its node) in reaction to the board: it cheers,
/// is amazed, sad, waves and beckons on the bear events, and between them idles, with a longer idle variation
/// after every fifth clip.
/// </summary>
public sealed class CBearSpine : Component
{
    public const string Idle01 = "xiong-daiji-1";
    /// <summary>The idle clips are this prefix and a number from 1 to 5.</summary>
    public const string IdlePrefix = "xiong-daiji-";
    public const string Happy = "xiong-huanhu-1";
    public const string Amazing = "xiong-jingya-1";
    public const string Sad = "xiong-jusang-1";
    public const string Hand = "xiong-yaoshou-1";
    public const string Yahoo = "xiong-zhaoshou-1";

    private const int Track = 0;
    private static readonly string[] IdleVariations = [.. Enumerable.Range(2, 4).Select(n => IdlePrefix + n)];
    private const int IdlesBeforeVariation = 5;

    private SkeletonAnimation? _skeleton;
    private bool _listening;

    /// <summary>Clips ended since the last idle variation.</summary>
    public int idleTime;

    protected override void Start()
    {
        _skeleton = Node.GetComponent<SkeletonAnimation>();
        if (_skeleton == null)
        {
            Log.Error($"CBearSpine on '{Node.Name}' has no skeletal animation to play");
            return;
        }
        _skeleton.Complete += OnAnimationEnd;
        Play(Idle01);
        PBroadcast.AddListener(Msg.BearHappy, PlayHappy);
        PBroadcast.AddListener(Msg.BearAmazing, PlayAmazing);
        PBroadcast.AddListener(Msg.BearSad, PlaySad);
        PBroadcast.AddListener(Msg.BearHand, PlayHand);
        PBroadcast.AddListener(Msg.BearYahoo, PlayYahoo);
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_skeleton != null) _skeleton.Complete -= OnAnimationEnd;
        if (!_listening) return;
        _listening = false;
        PBroadcast.RemoveListener(Msg.BearHappy, PlayHappy);
        PBroadcast.RemoveListener(Msg.BearAmazing, PlayAmazing);
        PBroadcast.RemoveListener(Msg.BearSad, PlaySad);
        PBroadcast.RemoveListener(Msg.BearHand, PlayHand);
        PBroadcast.RemoveListener(Msg.BearYahoo, PlayYahoo);
    }

    public void PlayHappy() => Play(Happy);

    public void PlayAmazing() => Play(Amazing);

    public void PlaySad() => Play(Sad);

    public void PlayHand() => Play(Hand);

    public void PlayYahoo() => Play(Yahoo);

    private void OnAnimationEnd(int track, string clipName)
    {
        idleTime++;
        if (idleTime < IdlesBeforeVariation)
        {
            Play(Idle01);
            return;
        }
        idleTime = 0;
        var variation = IdleVariations[RandomSource.Next(2, 6) - 2];
        // The hops and sways of the other idles are motion a player may have asked to do without.
        Play(MotionPreference.Reduced ? Idle01 : variation);
    }

    private void Play(string clipName) => _skeleton?.SetAnimation(Track, clipName, loop: false);
}
