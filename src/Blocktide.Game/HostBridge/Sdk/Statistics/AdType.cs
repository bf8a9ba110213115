namespace Blocktide.Game.Sdk;

/// <summary>Kind of an advertisement event reported by the host.</summary>
public enum AdType
{
    AdShow = 0,
    AdReward = 1,
    AdClose = 2,
    AdFail = 3,
    AdClick = 4,
}
