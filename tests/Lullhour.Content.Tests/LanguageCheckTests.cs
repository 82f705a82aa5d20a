/*
 * Checks that films without a sound track in a given language are named, first with files chosen
 * by hand and then with the videos that ship.
 */
namespace Lullhour.Content.Tests;

public sealed class LanguageCheckTests
{
    [Theory]
    [InlineData("DE", "other-settings", "")]
    [InlineData("EN", "other-settings", "its sound track (eng) in the videos other-settings")]
    [InlineData("DE", "other-settings missing", "its sound track (ger) in the videos missing")]
    [InlineData("PL", "other-settings", "a code for its sound tracks, which the app's video player does not know")]
    public void A_film_without_a_track_in_the_language_is_named(string language, string films, string lacks)
    {
        // The test film has one track, tagged "ger"; the other is not there at all.
        var files = films.Split(' ').Select(film => film == "other-settings"
            ? Path.Combine(Repository.Root, "tests", "Lullhour.Engine.Tests", "Video", "other-settings.mkv")
            : Path.Combine(Repository.Root, "resources", "Videos", $"{film}.mkv"));
        // The findings are joined, so a second, unexpected one would fail the case too.
        Assert.Equal(lacks, string.Concat(LanguageCheck.Films(language, files)));
    }

    [Fact]
    public void A_language_not_yet_on_offer_lacks_its_track_in_every_film_that_ships()
    {
        var offered = ShippedDocuments.Cultures.Select(ShippedDocuments.Folder).ToHashSet();
        // First throws when all four are on offer, so at least one must be missing from the
        // shipped cultures.
        var coming = new[] { "DE", "ES", "IT", "NL" }.First(language => !offered.Contains(language));

        // The code between the brackets depends on the language picked above, so only the text
        // around it is compared.
        Assert.Contains(LanguageCheck.Lacks(coming), lacks =>
            lacks.StartsWith("its sound track (", StringComparison.Ordinal)
            && lacks.EndsWith(") in the videos PimsySplashScreen Intro", StringComparison.Ordinal));
    }
}
