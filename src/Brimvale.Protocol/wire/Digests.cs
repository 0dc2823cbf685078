using System.Security.Cryptography;
using System.Text;

/// <summary>The digests that client and server both compute, each as 32 lower-case hexadecimal digits.</summary>
public static class Digests
{
    private static readonly Encoding Latin1 =
        Encoding.GetEncoding("iso-8859-1", new EncoderReplacementFallback("?"), DecoderFallback.ReplacementFallback);

    /// <summary>The "hash" section of a request, over the body exactly as it is sent.</summary>
    public static string Request(string json, string requestSalt) => CalculateMD5Hash(Encoding.UTF8.GetBytes(json + requestSalt));

    /// <summary>What stands for a password on the wire. Characters outside ISO-8859-1 count as "?".</summary>
    public static string Password(string password, string loginSalt) => CalculateMD5Hash(Latin1.GetBytes(password + loginSalt));

    /// <summary>The content hash under which the manifest lists a bundle: the first 128 bits of its SHA-256.</summary>
    public static string Bundle(ReadOnlySpan<byte> archive) => ToHex(SHA256.HashData(archive).AsSpan(0, 16));

    private static string CalculateMD5Hash(byte[] bytes) => ToHex(MD5.HashData(bytes));

    private static string ToHex(ReadOnlySpan<byte> digest) => Convert.ToHexStringLower(digest);
}
