/*
 * Device classing, vibration by level and the desktop shake are checked here through CUtil and
 * ScreenShakeVibrator. The constructor puts a recording vibrator into PUtil, so CUtil.Shake and
 * StopShake leave strings in its Calls for the tests to compare. The desktop shake is instead
 * watched through the position of the scene root.
 */
using System.Numerics;
using Blocktide.Engine;
using Blocktide.Game.Frame;
using Blocktide.Game.Storage;

namespace Blocktide.Game.Tests.Frame;

public sealed class CUtilTests : GameTest
{
    private readonly RecordingVibrator _vibrator = new();

    public CUtilTests() => PUtil.Instance.vibrator = _vibrator;

    /// <summary>
    /// Swapping width and height keeps the class. 1125/2436 is about 0.46182 and 1242/2688 about
    /// 0.46205, further apart than a millionth, so one known ratio cannot cover both.
    /// </summary>
    [Theory]
    [InlineData(640, 1136, DeviceModel.IPhoneSE)]
    [InlineData(1136, 640, DeviceModel.IPhoneSE)]
    [InlineData(1125, 2436, DeviceModel.IPhoneX)]
    [InlineData(1242, 2688, DeviceModel.IPhoneX)]
    [InlineData(2436, 1125, DeviceModel.IPhoneX)]
    [InlineData(1536, 2048, DeviceModel.IPad)]
    [InlineData(2048, 1536, DeviceModel.IPad)]
    [InlineData(1024, 1366, DeviceModel.IPad)]
    [InlineData(1000, 1334, DeviceModel.IPhoneSE)] // 0.7496252, a little too far from 0.74963397
    [InlineData(1080, 1920, DeviceModel.IPhoneSE)] // 0.5625: no known ratio, so the final rule
    [InlineData(1080, 2340, DeviceModel.IPhoneSE)]
    public void The_device_class_follows_the_aspect_ratio_within_a_millionth(int width, int height, DeviceModel expected) =>
        Assert.Equal(expected, CUtil.DeviceOf(width, height));

    [Fact]
    public void The_device_class_is_that_of_the_reported_screen()
    {
        Assert.Equal(DeviceModel.IPhoneSE, CUtil.GetDevice());

        ScreenAspect.Source = () => (1125, 2436);

        Assert.Equal(DeviceModel.IPhoneX, CUtil.GetDevice());
    }

    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "2")]
    [InlineData(3, "2")]
    [InlineData(2, "50,25,50,25,50,25,50,25 repeat -1")]
    [InlineData(4, "")]
    [InlineData(-1, "")]
    public void Each_level_vibrates_its_own_way(int level, string expected)
    {
        CUtil.Shake(level);

        Assert.Equal(expected, string.Join(";", _vibrator.Calls));
    }

    [Fact]
    public void Nothing_vibrates_unless_vibration_is_on()
    {
        // Both 0 and 2 must silence Shake, so a test for any non-zero value would not do.
        StoredKeys.Vibration.Write(0);
        CUtil.Shake(2);
        StoredKeys.Vibration.Write(2);
        CUtil.Shake(1);

        Assert.Empty(_vibrator.Calls);

        // Cancelling still reaches the vibrator while the setting is not 1.
        CUtil.StopShake();
        Assert.Equal(["cancel"], _vibrator.Calls);
    }

    [Fact]
    public void The_desktop_vibration_shakes_the_scene_briefly_and_puts_it_back()
    {
        var shaker = new ScreenShakeVibrator();
        var offsets = new List<float>();
        World.FrameStepped += () => offsets.Add(World.Root.Position.Length());
        World.Clock.TimeScale = 0; // shakes run on real time

        shaker.Vibrate([50, 25, 50, 25], -1);
        World.Run(0.6f);

        // The root is back at zero by the end, so the shake shows only in the offsets gathered
        // frame by frame.
        Assert.Contains(offsets, o => o > 0.5f);
        Assert.Equal(Vector3.Zero, World.Root.Position);

        shaker.Vibrate(2);
        World.Step(1 / 60f);
        shaker.Cancel();
        Assert.Equal(Vector3.Zero, World.Root.Position);
    }
}
