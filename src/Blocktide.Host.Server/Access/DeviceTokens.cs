using System.Security.Cryptography;

namespace Blocktide.Host.Server.Access;

/// <summary>Device tokens: random, handed out once, kept by the server only as a hash.</summary>
public static class DeviceTokens
{
    public static string New() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token)));

    public static string NewDeviceId() => Base64Url(RandomNumberGenerator.GetBytes(12));

    public static long NewSeed() => BitConverter.ToInt64(RandomNumberGenerator.GetBytes(8));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
