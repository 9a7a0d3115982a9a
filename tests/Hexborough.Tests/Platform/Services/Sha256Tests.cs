/*
 * Compares Sha256 with fixed digests and with the system's SHA-256 over many lengths, then checks
 * the short fingerprint taken from the start of a digest.
 */
using System.Text;
using Hexborough.Platform.Services;
using Xunit;

namespace Hexborough.Tests.Platform.Services;

public class Sha256Tests
{
    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void Known_messages_hash_to_their_published_digests(string message, string digest)
    {
        // ToHexString writes capitals, while the expected digests are in lower case.
        Assert.Equal(digest, Convert.ToHexString(Sha256.Hash(Encoding.ASCII.GetBytes(message))).ToLowerInvariant());
    }

    [Fact]
    public void Every_length_across_the_padding_boundaries_matches_the_system_hash()
    {
        // 55, 56 and 64 bytes move the length into a second padding block; 1000 spans many blocks
        var random = new Random(7);
        // Lengths 0 to 139 also cross the next padding boundary, between 119 and 120 bytes, where
        // two blocks become three.
        foreach (int length in Enumerable.Range(0, 140).Append(1000))
        {
            var data = new byte[length];
            random.NextBytes(data);
            Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.Hash(data));
        }
    }

    [Fact]
    public void A_fingerprint_is_the_first_four_bytes_in_lower_case_hex()
    {
        // Four bytes make eight hex digits, the start of the abc digest above.
        Assert.Equal("ba7816bf", Sha256.Fingerprint("abc"));
        Assert.Equal("e3b0c442", Sha256.Fingerprint(""));
    }
}
