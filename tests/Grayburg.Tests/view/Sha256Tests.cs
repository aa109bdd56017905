/*
 * Compares Sha256 with the platform's implementation over a range of lengths, and with the
 * well-known digest of "abc" as a fixed value.
 */
using System.Text;
using Grayburg.view;
using Xunit;

namespace Grayburg.Tests.view;

public class Sha256Tests
{
    /// <summary>Lengths around the padding's edges (one block or two) and past many blocks.</summary>
    [Theory, InlineData(0), InlineData(1), InlineData(55), InlineData(56), InlineData(63), InlineData(64), InlineData(65),
     InlineData(119), InlineData(120), InlineData(128), InlineData(25_000)]
    public void The_hash_is_the_system_one(int length)
    {
        // Repeatable bytes 7, 38, 69 and so on; the cast keeps the low eight bits, and the pattern
        // repeats only after 256 bytes.
        var bytes = Enumerable.Range(0, length).Select(i => (byte)(i * 31 + 7)).ToArray();
        Assert.Equal(System.Security.Cryptography.SHA256.HashData(bytes), Sha256.HashData(bytes));
    }

    [Fact]
    public void The_published_vector()
    {
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad",
            Convert.ToHexStringLower(Sha256.HashData(Encoding.ASCII.GetBytes("abc"))));
    }
}
