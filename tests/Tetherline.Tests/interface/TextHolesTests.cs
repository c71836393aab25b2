using System.Text.RegularExpressions;
using Tetherline.Shared;

namespace Tetherline.Tests.Interface;

/// <summary>
/// The hand-read holes against the patterns they stand for: every hole the game can fill, and which values a
/// text shows, must come out as these patterns read them, over many small texts made of the characters
/// that matter (braces, digits including a full-width one, comma, minus, colon, letters).
/// </summary>
public class TextHolesTests
{
    private static readonly Regex SafeHole = new(@"\G\{\d(,-?\d{1,3})?(:(?:[^{}\d]|\d{1,3}(?!\d)){1,24})?\}");
    private static readonly Regex Hole = new(@"\{(\d+)(:[^}]*)?\}");

    private static IEnumerable<string> Texts()
    {
        yield return "";
        yield return "{0}";
        yield return "{1:00} to {0,-3:0.0}";
        yield return "{0:" + new string('x', 24) + "}";
        yield return "{0:" + new string('x', 25) + "}";
        yield return "{0:1234}";
        yield return "{0:123a456b789}";
        yield return "{0,1234}";
        yield return "{0,-}";
        yield return "{0:}";
        yield return "{{0}}";
        yield return "{12:ab{3}";
        yield return "{０}";
        const string alphabet = "{{}}0123456789,-:aD. ０";
        var random = new Random(23);
        for (int i = 0; i < 30000; i++)
        {
            var chars = new char[random.Next(1, 18)];
            for (int c = 0; c < chars.Length; c++) chars[c] = alphabet[random.Next(alphabet.Length)];
            yield return new string(chars);
        }
    }

    [Fact]
    public void Holes_read_by_hand_are_the_ones_the_patterns_find()
    {
        foreach (string text in Texts())
        {
            for (int at = 0; at < text.Length; at++)
            {
                var m = SafeHole.Match(text, at);
                Assert.True((m.Success ? m.Length : 0) == TextHoles.SafeHoleLength(text, at), $"safe hole at {at} of \"{text}\"");
            }
            var expected = new SortedSet<string>(Hole.Matches(text).Select(m => "{" + m.Groups[1].Value + "}"), StringComparer.Ordinal);
            var found = new SortedSet<string>(StringComparer.Ordinal);
            TextHoles.AddIndices(text, found);
            Assert.True(expected.SetEquals(found), $"holes of \"{text}\": {string.Join(" ", expected)} vs {string.Join(" ", found)}");
        }
    }
}
