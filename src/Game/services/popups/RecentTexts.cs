namespace Quiverline.Game.Services.Popups;

/// <summary>
/// The texts of recently shown numbers, by a 64-bit key, so showing a number seen before builds no string.
/// Direct-mapped: each key has one slot, and a new key evicts whatever held its slot.
/// </summary>
internal sealed class RecentTexts
{
    private readonly long[] keys;
    private readonly string?[] texts;
    private readonly int shift;
    private readonly Func<long, string> format;

    /// <param name="slotBits">The cache holds 2^slotBits texts.</param>
    /// <param name="format">Builds the text of a key on a miss; a static lambda, so no closure is kept per call.</param>
    public RecentTexts(int slotBits, Func<long, string> format)
    {
        keys = new long[1 << slotBits];
        texts = new string?[1 << slotBits];
        shift = 64 - slotBits;
        this.format = format;
    }

    public string Get(long key)
    {
        // Fibonacci hashing spreads neighbouring values (12, 13, 14 damage) over distant slots.
        int slot = (int)((ulong)key * 0x9E3779B97F4A7C15UL >> shift);
        string? text = texts[slot];
        if (text is not null && keys[slot] == key) return text;
        text = format(key);
        keys[slot] = key;
        texts[slot] = text;
        return text;
    }
}
