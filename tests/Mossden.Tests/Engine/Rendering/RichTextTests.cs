/*
 * Checks how RichText turns marked-up text into styled characters and how it strips tags. Describe
 * parses with a base size of 20 and prints the result as a compact string, which the theories
 * compare with the expected text. Nothing here needs a running engine.
 */
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

public class RichTextTests
{
    /// <summary>Each visible character as "c" plus "/size" when sized and "#rrggbb" when tinted.</summary>
    private static string Describe(string text, bool rich = true)
    {
        var list = new List<StyledChar>();
        RichText.Parse(text, rich, 20, list);
        return string.Join(" ", list.Select(c =>
        {
            var s = c.ch.ToString();
            // A character at the base size gets no suffix, so a tag that sets 20 would not show in
            // the result.
            if (c.size != 20) s += "/" + c.size;
            // The alpha is dropped, so a colour written as #00ff0080 is described as #00ff00.
            if (c.tinted) { var (r, g, b, _) = c.color.ToBytes(); s += $"#{r:x2}{g:x2}{b:x2}"; }
            return s;
        }));
    }

    /// <summary>
    /// Closing a tag restores the enclosing value: after the inner size 10 closes, c is back at 30.
    /// A tag left open applies to the end of the text, and the bold and italic tags are consumed
    /// without showing in the description.
    /// </summary>
    [Theory]
    [InlineData("ab", "a b")]
    [InlineData("<size=30>a</size>b", "a/30 b")]
    [InlineData("<color=#ff0000>a</color>b", "a#ff0000 b")]
    [InlineData("<color=#00ff0080>a</color>", "a#00ff00")]
    [InlineData("<color=red>a</color>", "a#ff0000")]
    [InlineData("<color=\"#0000ff\">a</color>", "a#0000ff")]
    [InlineData("<size=30><color=#ff0000>a</color>b</size>c", "a/30#ff0000 b/30 c")]
    [InlineData("<size=30>a<size=10>b</size>c</size>", "a/30 b/10 c/30")]
    [InlineData("<b>a</b><i>b</i>", "a b")]
    [InlineData("<size=40>open", "o/40 p/40 e/40 n/40")]
    public void TagsSetSizeAndColourOfWhatTheyEnclose(string text, string expected) =>
        Assert.Equal(expected, Describe(text));

    /// <summary>
    /// A rejected tag comes through character by character, which is why the expected strings have
    /// spaces between the letters. Sizes that are negative or not numbers, unreadable colours and a
    /// closing tag with nothing open are rejected.
    /// </summary>
    [Theory]
    [InlineData("a<b", "a < b")]
    [InlineData("<unknown>x", "< u n k n o w n > x")]
    [InlineData("<size=big>x", "< s i z e = b i g > x")]
    [InlineData("<size=-3>x", "< s i z e = - 3 > x")]
    [InlineData("<color=#zzzzzz>x", "< c o l o r = # z z z z z z > x")]
    [InlineData("</size>x", "< / s i z e > x")]
    [InlineData("<>", "< >")]
    public void WhatIsNotAWellFormedTagStaysAsText(string text, string expected) =>
        Assert.Equal(expected, Describe(text));

    [Fact]
    public void WithoutRichTextTagsAreText() =>
        Assert.Equal("< b > a", Describe("<b>a", rich: false));

    /// <summary>
    /// Dropping the carriage return makes a Windows line ending count as one break.
    /// </summary>
    [Fact]
    public void CarriageReturnsVanishAndLineBreaksStay() =>
        Assert.Equal("a \n b", Describe("a\r\nb"));

    [Fact]
    public void StripRemovesUnderstoodTagsOnly() =>
        Assert.Equal("Next chest in 3:59 <x>", RichText.Strip("<size=20>Next chest in</size> <color=#ffcc00>3:59</color> <x>"));
}
