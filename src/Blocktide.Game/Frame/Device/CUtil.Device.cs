namespace Blocktide.Game.Frame;

public static partial class CUtil
{
    private static readonly float[] IPhoneSERatios = [0.5633803f, 1.775f, 0.6147186f];
    private static readonly float[] IPhoneXRatios = [0.46182266f, 2.1653333f, 0.46205357f, 2.164251f];
    private static readonly float[] IPadRatios = [0.75f, 1.3333334f, 0.74963397f, 1.3339844f, 1.3175355f];

    /// <summary>The device shape class of the current screen (<see cref="ScreenAspect"/>).</summary>
    public static DeviceModel GetDevice()
    {
        var (width, height) = ScreenAspect.Current;
        return DeviceOf(width, height);
    }

    /// <summary>
    /// The device shape class of a screen size: its width / height ratio must match one of the known ratios almost
    /// exactly (a relative tolerance of a millionth); anything else counts as <see cref="DeviceModel.IPhoneSE"/>.
    /// </summary>
    public static DeviceModel DeviceOf(int width, int height)
    {
        var ratio = (float)width / height;
        if (IPhoneSERatios.Any(v => Approximately(ratio, v))) return DeviceModel.IPhoneSE;
        if (IPhoneXRatios.Any(v => Approximately(ratio, v))) return DeviceModel.IPhoneX;
        if (IPadRatios.Any(v => Approximately(ratio, v))) return DeviceModel.IPad;
        return DeviceModel.IPhoneSE;
    }

    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
