/*
 * Checks Sha256 and GameDataHash against published digests and the platform's own SHA-256. Short
 * vectors and a million-byte array go through the one-shot Of, random data goes through Append in
 * pieces and then Finish, and the last test rebuilds the fingerprint of the Content folder by hand
 * to compare with GameDataHash.Of.
 */
using System.Security.Cryptography;
using System.Text;
using Tetherline.Replay;

namespace Tetherline.Tests.Replay;

/// <summary>The game's own SHA-256 gives the standard digest, however the input is cut, so data fingerprints are unchanged.</summary>
public class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Standard_test_vectors(string message, string digest)
    {
        Assert.Equal(digest, Convert.ToHexStringLower(Sha256.Of(Encoding.ASCII.GetBytes(message))));
    }

    [Fact]
    public void Matches_the_system_hash_at_every_length_around_the_block_and_padding_edges_and_in_any_pieces()
    {
        // The fixed seed gives the same bytes and cuts on each run, so a failing length can be
        // reproduced.
        var random = new Random(7);
        // SHA-256 works in 64-byte blocks and ends with a marker byte and an 8-byte length: 55
        // bytes still pad into one block, 56 need a second. Going to 300 crosses that edge in
        // several blocks.
        for (int length = 0; length <= 300; length++)
        {
            var data = new byte[length];
            random.NextBytes(data);
            var sha = new Sha256();
            // Fed in uneven pieces, empty ones among them.
            for (int at = 0; at < length;)
            {
                // A draw of 0 appends nothing and the loop draws again; up to 79 lets one piece
                // span more than a block. Min stops the last piece at the end of the data.
                int piece = Math.Min(random.Next(0, 80), length - at);
                sha.Append(data.AsSpan(at, piece));
                at += piece;
            }
            Assert.True(SHA256.HashData(data).AsSpan().SequenceEqual(sha.Finish()), $"length {length}");
        }
        var million = new byte[1_000_000];
        Array.Fill(million, (byte)'a');
        Assert.Equal("cdc76e5c9914fb9281a1c7e284d73e67f1809a48a497200e046d39ccc7112cd0", Convert.ToHexStringLower(Sha256.Of(million)));
    }

    [Fact]
    public void The_data_fingerprint_is_the_one_the_system_hash_gave()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "Content");
        using var system = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var length = new byte[8];
        foreach (var name in GameDataHash.PlayFiles)
        {
            // The same framing as the fingerprint: name, length, bytes (the art index without its interface pictures).
            var path = Path.Combine(content, name);
            byte[] bytes = File.ReadAllBytes(path);
            if (name == GameDataHash.ArtIndexFile)
            {
                var index = (System.Text.Json.Nodes.JsonObject)System.Text.Json.Nodes.JsonNode.Parse(bytes)!;
                var sprites = (System.Text.Json.Nodes.JsonArray)index["sprites"]!;
                // Runs backwards because RemoveAt shifts later entries down, which would make a
                // forward loop skip one.
                for (int i = sprites.Count - 1; i >= 0; i--)
                    if (((string)sprites[i]!["name"]!).StartsWith(GameDataHash.InterfacePicturePrefix, StringComparison.Ordinal)) sprites.RemoveAt(i);
                bytes = Encoding.UTF8.GetBytes(index.ToJsonString());
            }
            system.AppendData(Encoding.UTF8.GetBytes(name));
            // Taken after the filtering, so the length matches the bytes hashed, not the file on
            // disk.
            System.Buffers.Binary.BinaryPrimitives.WriteInt64LittleEndian(length, bytes.Length);
            system.AppendData(length);
            system.AppendData(bytes);
        }
        Assert.Equal(Convert.ToHexStringLower(system.GetHashAndReset()), GameDataHash.Of(content));
    }
}
