namespace Pimsy.Core.Extensions;

/// <summary>Letter case that is the same in every culture.</summary>
internal static class StringExtensions
{
    /// <summary>Capitalises each word and lowers its other letters; an empty text gives null.</summary>
    public static string? ToTitleCaseInvariant(this string self, char delimiter = ' ')
    {
        ArgumentNullException.ThrowIfNull(self);
        if (self.Length == 0)
            return null;

        var title = self.ToCharArray();
        title[0] = char.ToUpperInvariant(title[0]);
        for (var i = 1; i < title.Length; i++)
        {
            if (!char.IsLetter(title[i]))
                continue;

            var startsWord = title[i] != delimiter && title[i - 1] == delimiter;
            title[i] = startsWord ? char.ToUpperInvariant(title[i]) : char.ToLowerInvariant(title[i]);
        }

        return new string(title);
    }
}
