namespace Cordon.Desktop.Rendering.Text;

/// <summary>
/// The characters the game's font atlases hold, in atlas order: ASCII, Latin-1, Latin Extended-A, Cyrillic
/// and the few symbols the game shows. Anything else is drawn as '?'.
/// </summary>
public sealed class GlyphSet
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1
        (0x0100, 0x017F), // Latin Extended-A
        (0x0400, 0x045F), // Cyrillic (the modern alphabets)
        (0x0460, 0x04FF), // Cyrillic (historic and extended letters)
        (0x2013, 0x2014), // en and em dash
        (0x2018, 0x201E), // quotation marks
        (0x2022, 0x2022), // bullet
        (0x2026, 0x2026), // ellipsis
        (0x2030, 0x2030), // per mille
        (0x2039, 0x203A), // single angle quotes
        (0x20AC, 0x20AC), // euro
        (0x20BD, 0x20BD), // rouble
        (0x2116, 0x2116), // numero
        (0x2190, 0x2195), // arrows
        (0x2212, 0x2212), // minus
        (0x2713, 0x2713), // check mark
        (0x2715, 0x2715), // multiplication x
        (0x25B2, 0x25B2), // triangles up, right, down, left
        (0x25B6, 0x25B6),
        (0x25BC, 0x25BC),
        (0x25C0, 0x25C0),
        (0x2605, 0x2605), // star
    ];

    /// <summary>The ranges that make one block each; the symbols after them make the last block together.</summary>
    private const int LetterRanges = 5;

    private readonly Dictionary<int, int> _indexOf = [];
    private readonly (int First, int End)[] _blocks;
    private readonly byte[] _blockOf;

    public GlyphSet()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (int c = first; c <= last; c++)
                list.Add(c);
        Codepoints = [.. list];
        for (int i = 0; i < Codepoints.Length; i++)
            _indexOf[Codepoints[i]] = i;
        Fallback = _indexOf['?'];
        Space = _indexOf[' '];
        var blocks = new List<(int, int)>();
        int start = 0;
        for (int r = 0; r < LetterRanges; r++)
        {
            int length = Ranges[r].Last - Ranges[r].First + 1;
            blocks.Add((start, start + length));
            start += length;
        }
        blocks.Add((start, Codepoints.Length));
        _blocks = [.. blocks];
        _blockOf = new byte[Codepoints.Length];
        for (int b = 0; b < _blocks.Length; b++)
            for (int i = _blocks[b].First; i < _blocks[b].End; i++)
                _blockOf[i] = (byte)b;
    }

    /// <summary>
    /// The glyph indices of the script block <paramref name="glyph"/> belongs to (ASCII, Latin-1, Latin Extended-A,
    /// modern Cyrillic, other Cyrillic, symbols): text that needs one letter of a language soon needs the others.
    /// </summary>
    public (int First, int End) BlockOf(int glyph) => _blocks[_blockOf[glyph]];

    /// <summary>The codepoints in atlas order; a glyph index is a position in this array.</summary>
    public int[] Codepoints { get; }

    public int Count => Codepoints.Length;

    /// <summary>The index of '?', drawn for characters the atlas does not hold.</summary>
    public int Fallback { get; }

    public int Space { get; }

    public int IndexOf(int codepoint) => _indexOf.TryGetValue(codepoint, out int i) ? i : Fallback;

    public bool Contains(int codepoint) => _indexOf.ContainsKey(codepoint);
}
