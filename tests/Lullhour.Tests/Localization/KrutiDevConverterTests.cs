using Pimsy.Localization.Hindi;

namespace Lullhour.Tests.Localization;

public sealed class KrutiDevConverterTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("कि", "fd")]
    [InlineData("स्थिति", "fLFkfr")]
    [InlineData("र्म", "eZ")]
    [InlineData("कर्मों", "deksaZ")]
    [InlineData("कीर्ति", "dhfrZ")]
    [InlineData("पथिकस्थिर", "ifFkdfLFkj")]
    [InlineData("कर्", "dZ")]
    [InlineData("\u095B", "t")]
    [InlineData("ज\u093Cि", "ft")]
    [InlineData("र्ज\u093C", "tZ")]
    [InlineData("न\u093C", "u")]
    [InlineData("'क'", "^d*")]
    [InlineData("\"क\"\"", "ÞdßÞ")]
    public void Hindi_becomes_the_keys_that_type_it(string hindi, string keys) =>
        Assert.Equal(KrutiDevConverter.Shift(keys, 0xD000), KrutiDevConverter.FromUnicode(hindi));

    [Fact]
    public void What_the_font_does_not_have_passes_unchanged() =>
        Assert.Equal("\u093F Mia \uD0BC", KrutiDevConverter.FromUnicode("\u093F Mia ("));
}
