/*
 * Checks that the glyph set covers sample characters of the game's languages and its symbols, and
 * that anything else falls back to the question mark.
 */
using Cordon.Desktop.Rendering.Text;

namespace Cordon.Desktop.Tests.Rendering;

public sealed class GlyphSetTests
{
    private static readonly GlyphSet Set = new();

    [Theory]
    [InlineData("EN", "The quick brown fox jumps over the lazy dog 0123456789 !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~")]
    [InlineData("DE", "ÄÖÜäöüß „Ärzte“")]
    [InlineData("FR", "àâçéèêëîïôûùüÿœæÀÂÇÉÈÊËÎÏÔÛÙÜŸŒÆ « Épidémie »")]
    [InlineData("PT", "ãõáéíóúâêôçÃÕÁÉÍÓÚÂÊÔÇ São Paulo")]
    [InlineData("ES", "ñÑáéíóúüÁÉÍÓÚÜ¿¡ Ñandú")]
    [InlineData("RU", "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯабвгдеёжзийклмнопрстуфхцчшщъыьэюя")]
    [InlineData("symbols", "% : → ← ↑ ↓ • … № € — – ✓ ×")]
    public void Every_character_the_game_shows_has_a_glyph_and_none_falls_back_to_a_question_mark(string language, string text)
    {
        // Contains is asked because IndexOf would hide a gap by answering with the question mark's
        // glyph. One char is one codepoint in these samples.
        var missing = text.Where(c => !Set.Contains(c)).Distinct().ToArray();

        Assert.True(missing.Length == 0, $"{language}: no glyph for {string.Join(" ", missing.Select(c => $"U+{(int)c:X4}"))}");
    }

    [Fact]
    public void A_character_outside_the_set_is_drawn_as_a_question_mark()
    {
        Assert.Equal(Set.IndexOf('?'), Set.IndexOf(0x4E2D));
        // Without this, a lookup that answered '?' for everything would pass.
        Assert.NotEqual(Set.IndexOf('?'), Set.IndexOf('Ж'));
    }
}
