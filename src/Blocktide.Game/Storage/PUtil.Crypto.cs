using System.Security.Cryptography;
using System.Text;
using Blocktide.Engine;

namespace Blocktide.Game.Storage;

public sealed partial class PUtil
{
    /// <summary>
    /// The cipher of the local storage files: AES-256, ECB, PKCS#7, Base64. The key is a 32-byte UTF-8 text taken
    /// from $BLOCKTIDE_STORAGE_KEY, else from the file "storage.key" in the persistent data folder, else
    /// <see cref="DefaultKey"/>, which existing files are enciphered with.
    /// </summary>
    public static class Crypto
    {
        public const string DefaultKey = "47302958160374925816037492581603";
        public const string KeyVariable = "BLOCKTIDE_STORAGE_KEY";
        public const string KeyFileName = "storage.key";

        private const int KeyBytes = 32;

        private static byte[]? m_Key;

        public static string Encrypt(string text)
        {
            using var aes = NewCipher();
            return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
        }

        /// <summary>Reverses <see cref="Encrypt"/>; throws on text that is not Base64 or not enciphered with the key.</summary>
        public static string Decrypt(string text)
        {
            using var aes = NewCipher();
            return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
        }

        internal static void Reset() => m_Key = null;

        private static Aes NewCipher()
        {
            var aes = Aes.Create();
            aes.Key = m_Key ??= ResolveKey();
            return aes;
        }

        private static byte[] ResolveKey()
        {
            var (key, source) = ConfiguredKey();
            if (key == null) return Encoding.UTF8.GetBytes(DefaultKey);
            var bytes = Encoding.UTF8.GetBytes(key);
            if (bytes.Length == KeyBytes) return bytes;
            Log.Error($"The storage key from {source} is {bytes.Length} UTF-8 bytes instead of {KeyBytes}; using the built-in key.");
            return Encoding.UTF8.GetBytes(DefaultKey);
        }

        private static (string? Key, string Source) ConfiguredKey()
        {
            var fromEnvironment = Environment.GetEnvironmentVariable(KeyVariable);
            if (!string.IsNullOrEmpty(fromEnvironment)) return (fromEnvironment, "$" + KeyVariable);
            var file = Path.Combine(Instance.PersistentDataPath, KeyFileName);
            try
            {
                return File.Exists(file) ? (File.ReadAllText(file).TrimEnd('\r', '\n'), file) : (null, "");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not read the storage key file {file}: {e.Message}; using the built-in key.");
                return (null, "");
            }
        }
    }
}
