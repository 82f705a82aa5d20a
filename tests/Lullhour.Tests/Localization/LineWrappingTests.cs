using Pimsy.UIComponents;
using Unspaced = PimsyStudios.Localization.LocalizedTextUtility;

namespace Lullhour.Tests.Localization;

public sealed class LineWrappingTests
{
    [Theory]
    [InlineData("one two six", "one two\nsix", "one two\nsix")]
    [InlineData("four four", "four\nfour", "four\nfour")]
    [InlineData("a\n\nunbreakable b", "a\n\nunbreakable\nb", "a\n\nunbreakable\nb")]
    [InlineData("a  b", "a b", "a  b")]
    [InlineData("aa\u200Bbb\u200Bcc dddd", "aa bb cc\ndddd", "aabb\ncc dddd")]
    public void Lines_end_before_they_reach_the_width(string text, string spaced, string unspaced)
    {
        Assert.Equal(spaced, LocalizedTextUtility.FormatMultiline(text, 10, piece => piece.Length));
        Assert.Equal(unspaced, Unspaced.FormatMultiline(text, 10, piece => piece.Length));
    }

    [Fact]
    public void A_negative_width_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => LocalizedTextUtility.FormatMultiline("", -1, _ => 0));
}
