namespace Blocktide.Game.Frame;

/// <summary>The device shape class, from the screen's aspect ratio (<see cref="CUtil.GetDevice"/>).</summary>
public enum DeviceModel
{
    IPhoneSE = 0,
    IPhoneX = 1,
    IPad = 2,
}
