using System.Security.Cryptography;
using System.Text;

namespace Quillo.Game.Data;

/// <summary>
/// The optional save cipher: AES-256, ECB, PKCS7, keyed by the 32 characters of the setting "SaveCipherKey" and switched by
/// "SaveCipher" (off unless set). Off, bytes pass through unchanged. The key must stay the same from version to version,
/// or enciphered data becomes unreadable.
/// </summary>
public static class GlobalDataHelper
{
    public const string SETTING_SWITCH = "SaveCipher";
    public const string SETTING_KEY = "SaveCipherKey";

    /// <summary>The marker "/*zvt*/": a buffer that begins with it is plain.</summary>
    public static readonly byte[] DONT_DECRPYT_CHECK_CODE = "/*zvt*/"u8.ToArray();

    private static Aes? _encryptAlgorithm;
    private static string? s_keyInUse;
    private static bool s_badKeyReported;

    public static bool _DBG_USE_ENCRYPTION => Platform.Setting(SETTING_SWITCH, false);

    public static byte[] Encypt(byte[] bytes) => Cipher() is { } aes ? aes.EncryptEcb(bytes, PaddingMode.PKCS7) : bytes;

    public static byte[] Decypt(byte[] bytes)
    {
        if (Cipher() is not { } aes) return bytes;
        if (bytes.Length > DONT_DECRPYT_CHECK_CODE.Length && bytes.AsSpan(0, DONT_DECRPYT_CHECK_CODE.Length).SequenceEqual(DONT_DECRPYT_CHECK_CODE)) return bytes;
        return aes.DecryptEcb(bytes, PaddingMode.PKCS7);
    }

    public static string EncyptString(string text) =>
        _DBG_USE_ENCRYPTION && Cipher() is not null ? Convert.ToBase64String(Encypt(Encoding.UTF8.GetBytes(text))) : text;

    public static string DecyptString(string text) =>
        _DBG_USE_ENCRYPTION && Cipher() is not null ? new UTF8Encoding(false, true).GetString(Decypt(Convert.FromBase64String(text))) : text;

    /// <summary>
    /// Null while the switch is off. With the switch on and a key that is not 32 characters (32 bytes), the data stay plain and
    /// one entry says so: plain data are still readable once the key is mended, enciphered data under a wrong key would not be.
    /// </summary>
    private static Aes? Cipher()
    {
        if (!_DBG_USE_ENCRYPTION) return null;
        string key = Platform.Setting(SETTING_KEY, "");
        if (_encryptAlgorithm is not null && key == s_keyInUse) return _encryptAlgorithm;
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        if (key.Length != 32 || keyBytes.Length != 32)
        {
            if (!s_badKeyReported) ZorvConsole.Log($"The save cipher is switched on but the setting \"{SETTING_KEY}\" is not 32 characters; saving plain.");
            s_badKeyReported = true;
            return null;
        }
        _encryptAlgorithm?.Dispose();
        _encryptAlgorithm = Aes.Create();
        _encryptAlgorithm.Key = keyBytes;
        s_keyInUse = key;
        return _encryptAlgorithm;
    }
}
