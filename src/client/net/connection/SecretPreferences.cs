using System.Security.Cryptography;
using System.Text;

namespace Lanternmarch.Client;

/// <summary>
/// Preferences that are credentials. They are sealed with a key in an owner-only file of its own, so that the
/// preferences file can be passed on without them. What cannot be unsealed reads as empty.
/// </summary>
public static class SecretPreferences
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    /// <param name="inBackground">For a secret that the game can do without after a crash, such as a renewed token.</param>
    public static void Set(string name, string secret, bool inBackground = false)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        var box = new byte[HeaderSize + plain.Length];
        RandomNumberGenerator.Fill(box.AsSpan(0, NonceSize));
        using var cipher = new AesGcm(LoadKey(), TagSize);
        cipher.Encrypt(box.AsSpan(0, NonceSize), plain, box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize));
        Preferences.SetString(name, Convert.ToBase64String(box), inBackground);
    }

    public static string Get(string name)
    {
        try
        {
            var box = Convert.FromBase64String(Preferences.GetString(name));
            if (box.Length < HeaderSize)
                return "";

            var plain = new byte[box.Length - HeaderSize];
            using var cipher = new AesGcm(LoadKey(), TagSize);
            cipher.Decrypt(box.AsSpan(0, NonceSize), box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize), plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return "";
        }
    }

    private static byte[] LoadKey()
    {
        var path = Path.Combine(Application.DataPath, "login.key");
        if (File.Exists(path))
        {
            if (File.ReadAllBytes(path) is { Length: KeySize } stored)
                return stored;
            SafeFile.SetAside(path);
        }

        var key = RandomNumberGenerator.GetBytes(KeySize);
        SafeFile.WriteAllBytes(path, key);
        return key;
    }
}
