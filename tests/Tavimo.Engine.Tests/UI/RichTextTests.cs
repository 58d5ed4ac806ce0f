/*
 * Feeds tagged strings to the rich text parser and compares both the text left over and a colour
 * mark for each of its units. The parser works on plain strings, so no engine is started.
 */
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

/// <summary>Colour spans: the tags leave the text shown, each unit takes its span's colour; a malformed tag shows as written.</summary>
public class RichTextTests
{
    [Theory]
    [InlineData("玩家<color=#0263FFFF>小红</color>的好友申请", "玩家小红的好友申请", "..BB.....")]
    [InlineData("a<color=#FF0000>b<color=#00FF00>c</color>d</color>e", "abcde", ".RGR.")]
    [InlineData("<color=#12>x</color>", "<color=#12>x</color>", null)]
    [InlineData("plain </color> text", "plain </color> text", null)]
    [InlineData("<color=#0263FFFF>open", "open", "BBBB")]
    public void The_tags_are_taken_out_and_each_unit_keeps_its_span_s_colour(string text, string shown, string? marks)
    {
        Assert.Equal(shown, RichText.Parse(text, out var colors));
        if (marks == null)
        {
            // Text without a valid span may give no list at all or a list of empty entries.
            Assert.True(colors == null || colors.All(c => c == null));
            return;
        }
        // Blue is tested before red and green is whatever remains, so this tells apart only the
        // colours used in the cases above.
        char Mark(Color? c) => c is not { } k ? '.' : k.B > 0.9f ? 'B' : k.R > 0.9f ? 'R' : 'G';
        Assert.Equal(marks, new string(colors!.Select(Mark).ToArray()));
    }
}
