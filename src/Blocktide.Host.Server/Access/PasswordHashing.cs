/*
 * Hash makes the text stored for an operator's password, and Verify repeats the derivation with
 * the salt and iteration count read from that text. Raising Iterations therefore leaves older
 * hashes verifiable.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Blocktide.Host.Server.Access;

/// <summary>Operator passwords as PBKDF2-SHA256 hashes with a random salt: <c>pbkdf2-sha256$iterations$salt$hash</c>.</summary>
public static class PasswordHashing
{
    private const string Tag = "pbkdf2-sha256";
    private const int Iterations = 600_000;
    private const int SaltBytes = 16;
    /// <summary>
    /// Not part of the stored text: after a change, older hashes differ in length and no longer
    /// verify.
    /// </summary>
    private const int HashBytes = 32;

    public static string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Derive(password, salt, Iterations);
        return string.Join('$', Tag, Iterations.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    public static bool Verify(string password, string stored)
    {
        var parts = stored.Split('$');
        // Base64 contains no '$', so a well-formed value splits into exactly four parts.
        if (parts.Length != 4 || parts[0] != Tag || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var iterations) || iterations < 1)
            return false;
        try
        {
            var expected = Convert.FromBase64String(parts[3]);
            // Compares in time that does not depend on where the bytes differ; arrays of unequal
            // length give false.
            return CryptographicOperations.FixedTimeEquals(Derive(password, Convert.FromBase64String(parts[2]), iterations), expected);
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
