using System.Security.Cryptography;
using System.Text;

namespace Tetherline.Board;

/// <summary>
/// The player on the online board: an ECDSA P-256 key pair made when the player turns the board on. The
/// board knows the player by the public key alone (and the name chosen); the private key never leaves
/// this computer. Every write to the board is signed with it, together with the time and a fresh nonce.
/// </summary>
public sealed class BoardIdentity : IDisposable
{
    public const string SignedPrefix = "tetherline-board-v1\n";

    private readonly ECDsa key;

    private BoardIdentity(ECDsa key)
    {
        this.key = key;
        byte[] spki = key.ExportSubjectPublicKeyInfo();
        PublicKey = Convert.ToBase64String(spki);
        PlayerId = Convert.ToHexStringLower(SHA256.HashData(spki).AsSpan(0, 16));
    }

    /// <summary>The public key as the board takes it: base64 of its SubjectPublicKeyInfo.</summary>
    public string PublicKey { get; }
    /// <summary>How the board names this player: hex of the first 16 bytes of the public key's SHA-256.</summary>
    public string PlayerId { get; }

    public static BoardIdentity Create() => new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    /// <summary>Reads a PKCS#8 PEM private key; null when it is not a P-256 key.</summary>
    public static BoardIdentity? FromPem(string pem)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportFromPem(pem);
            if (key.KeySize != 256 || key.ExportParameters(false).Curve.Oid.Value != ECCurve.NamedCurves.nistP256.Oid.Value)
            {
                key.Dispose();
                return null;
            }
            return new BoardIdentity(key);
        }
        catch (Exception e) when (e is ArgumentException or CryptographicException)
        {
            key.Dispose();
            return null;
        }
    }

    public string ToPem() => key.ExportPkcs8PrivateKeyPem();

    /// <summary>The text a request's signature covers.</summary>
    public static string SignedText(string method, string pathAndQuery, long time, string nonce, ReadOnlySpan<byte> body) =>
        SignedPrefix + method + "\n" + pathAndQuery + "\n" + time.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n" + nonce + "\n"
        + Convert.ToHexStringLower(SHA256.HashData(body));

    /// <summary>The signature headers of one request: key, time, nonce and the IEEE P1363 signature, base64.</summary>
    public SignedHeaders Sign(string method, string pathAndQuery, DateTimeOffset now, ReadOnlySpan<byte> body)
    {
        long time = now.ToUnixTimeSeconds();
        string nonce = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        byte[] text = Encoding.UTF8.GetBytes(SignedText(method, pathAndQuery, time, nonce, body));
        byte[] signature = key.SignData(text, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
        return new SignedHeaders(PublicKey, time, nonce, Convert.ToBase64String(signature));
    }

    public void Dispose() => key.Dispose();
}

/// <summary>The headers that sign one request to the board.</summary>
public readonly record struct SignedHeaders(string Key, long Time, string Nonce, string Signature)
{
    public const string KeyHeader = "Tl-Key", TimeHeader = "Tl-Time", NonceHeader = "Tl-Nonce", SignatureHeader = "Tl-Signature";
}
