using System.Buffers.Binary;
using System.Numerics;

namespace Grayburg.Desktop;

/// <summary>
/// A 64-bit key of some bytes (a drawn item's quads), mixed well enough that two items that differ
/// get the same key about once in 2^64 tries; and the window is drawn whole every second anyway.
/// </summary>
public static class ContentKey
{
    const ulong Prime1 = 0x9E3779B185EBCA87UL, Prime2 = 0xC2B2AE3D27D4EB4FUL, Prime3 = 0x165667B19E3779F9UL;

    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        var h = Prime3 ^ (ulong)bytes.Length * Prime1;
        var i = 0;
        for (; i + 8 <= bytes.Length; i += 8) h = Round(h, BinaryPrimitives.ReadUInt64LittleEndian(bytes[i..]));
        ulong tail = 0;
        for (int shift = 0; i < bytes.Length; i++, shift += 8) tail |= (ulong)bytes[i] << shift;
        return Finish(Round(h, tail));
    }

    /// <summary>A key with more words mixed in.</summary>
    public static ulong Mix(ulong key, ulong a, ulong b) => Finish(Round(Round(key, a), b));

    static ulong Round(ulong h, ulong word) => BitOperations.RotateLeft(h ^ BitOperations.RotateLeft(word * Prime2, 31) * Prime1, 27) * Prime1 + Prime3;

    static ulong Finish(ulong h)
    {
        h ^= h >> 33;
        h *= Prime2;
        h ^= h >> 29;
        h *= Prime3;
        return h ^ (h >> 32);
    }
}
