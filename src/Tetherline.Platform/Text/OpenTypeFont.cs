/*
 * Reads a font file once, in the constructor, and afterwards only answers questions from what was
 * kept. Read walks the table directory for the cmap, head and hhea offsets, takes the four metrics
 * and hands the cmap offset to ReadCmap, which passes each Unicode subtable to the reader for its
 * format. Those readers fill the one shared set of code points. Bad offsets surface as
 * InvalidDataException, either from U16 or translated in the constructor.
 */
using System.Buffers.Binary;

namespace Tetherline.Platform.Text;

/// <summary>
/// The few facts the interface needs from an OpenType/TrueType file without rasterising it: which code
/// points it maps (cmap formats 4 and 12) and its vertical metrics (head, hhea).
/// </summary>
public sealed class OpenTypeFont
{
    /// <summary>
    /// Union over the accepted subtables; a code point mapped by several is held once.
    /// </summary>
    private readonly HashSet<int> codepoints = new();

    public OpenTypeFont(ReadOnlySpan<byte> data)
    {
        // Offsets in a damaged file overflow or point anywhere: every such fault is the file's, said as one.
        try { (UnitsPerEm, Ascender, Descender, LineGap) = Read(data); }
        catch (Exception e) when (e is OverflowException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            throw new InvalidDataException("Font file is damaged: a table offset points outside it.", e);
        }
        // Callers divide by UnitsPerEm and use ascender minus descender as a height, so neither
        // may be zero or negative.
        if (UnitsPerEm <= 0 || Ascender <= Descender) throw new InvalidDataException($"Font file has impossible metrics (units per em {UnitsPerEm}, ascender {Ascender}, descender {Descender}).");
    }

    private (int UnitsPerEm, int Ascender, int Descender, int LineGap) Read(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw new InvalidDataException("Font file is too short for an OpenType header.");
        int tableCount = U16(data, 4);
        int cmap = -1, head = -1, hhea = -1;
        for (int i = 0; i < tableCount; i++)
        {
            // Records of 16 bytes follow the 12-byte header, so record 2 starts at byte 44. The
            // tag is at its start, the table offset 8 bytes in.
            int record = 12 + i * 16;
            if (record + 16 > data.Length) throw new InvalidDataException("Font table directory is truncated.");
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(data[record..]);
            // An offset above int.MaxValue throws OverflowException here, which the constructor
            // reports as a damaged file.
            int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 8)..]));
            if (tag == Tag("cmap")) cmap = offset;
            else if (tag == Tag("head")) head = offset;
            else if (tag == Tag("hhea")) hhea = offset;
        }
        if (cmap < 0 || head < 0 || hhea < 0) throw new InvalidDataException("Font lacks a cmap, head or hhea table.");
        // Units per em is unsigned; the other three are signed, and without the cast to short a
        // descender of -200 would read as 65336.
        var metrics = (U16(data, checked(head + 18)), (short)U16(data, checked(hhea + 4)), (short)U16(data, checked(hhea + 6)), (short)U16(data, checked(hhea + 8)));
        ReadCmap(data, cmap);
        return metrics;
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    /// <summary>Negative: below the baseline.</summary>
    public int Descender { get; }
    public int LineGap { get; }
    public IReadOnlySet<int> Codepoints => codepoints;

    public bool HasGlyph(int codepoint) => codepoints.Contains(codepoint);

    private void ReadCmap(ReadOnlySpan<byte> data, int cmap)
    {
        int count = U16(data, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + i * 8;
            int platform = U16(data, record);
            int encoding = U16(data, record + 2);
            // Unicode subtables are platform 0, or Windows (3) with encoding 1 or 10. Others use
            // different character codes and would put wrong entries in the set.
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // Subtable offsets count from the start of the cmap table, not of the file. A sum that
            // wraps negative is refused by U16 on the next line.
            int sub = cmap + checked((int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 4)..]));
            int format = U16(data, sub);
            if (format == 4) ReadFormat4(data, sub);
            else if (format == 12) ReadFormat12(data, sub);
        }
    }

    private void ReadFormat4(ReadOnlySpan<byte> data, int sub)
    {
        // The file stores twice the segment count.
        int segments = U16(data, sub + 6) / 2;
        // Four parallel arrays of 16-bit values; the extra 2 skips a padding word between the ends
        // and the starts.
        int ends = sub + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + s * 2), start = U16(data, starts + s * 2);
            int delta = (short)U16(data, deltas + s * 2);
            int rangeOffsetAt = rangeOffsets + s * 2;
            int rangeOffset = U16(data, rangeOffsetAt);
            // 0xFFFF only closes the segment list and is not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // Glyph numbers wrap at 16 bits: code 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own position in the file: at byte 100 with
                    // offset 8, the segment's third character reads byte 112.
                    int at = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    glyph = U16(data, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Glyph 0 is the font's missing-glyph shape, so such a code point counts as
                // unmapped.
                if (glyph != 0) codepoints.Add(c);
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> data, int sub)
    {
        uint groups = BinaryPrimitives.ReadUInt32BigEndian(data[(sub + 12)..]);
        for (uint g = 0; g < groups; g++)
        {
            int at = sub + 16 + checked((int)g * 12);
            uint start = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            uint end = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]);
            uint firstGlyph = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8)..]);
            // The 0x10FFFF cap also ends the loop when end is uint.MaxValue, where c <= end alone
            // would hold forever.
            for (uint c = start; c <= end && c <= 0x10FFFF; c++)
                if (firstGlyph + (c - start) != 0) codepoints.Add((int)c);
        }
    }

    private static int U16(ReadOnlySpan<byte> data, int at)
    {
        if (at < 0 || at + 2 > data.Length) throw new InvalidDataException("Font table points past the end of the file.");
        return BinaryPrimitives.ReadUInt16BigEndian(data[at..]);
    }

    /// <summary>
    /// Packs four letters in file byte order, first letter highest: "cmap" becomes 0x636D6170.
    /// </summary>
    private static uint Tag(string t) => (uint)(t[0] << 24 | t[1] << 16 | t[2] << 8 | t[3]);
}
