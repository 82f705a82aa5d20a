using System.Text;

namespace PimsyStudios.Extensions;

/// <summary>Translates between the names of enumeration members and those of assets.</summary>
internal static class EnumExtensions
{
    /// <summary>Turns MY_ITEM_NAME into MyItemName.</summary>
    public static string EnumToAssetName(this string s) => string.Concat(s.ToLowerInvariant()
        .Split('_', StringSplitOptions.RemoveEmptyEntries)
        .Select(word => char.ToUpperInvariant(word[0]) + word[1..]));

    /// <summary>Turns MyItemName2 into MY_ITEM_NAME_2.</summary>
    public static string AssetNameToEnum(this string s)
    {
        var name = new StringBuilder();
        var followsLetter = false;
        foreach (var character in s)
        {
            if (followsLetter && (char.IsUpper(character) || !char.IsLetter(character)))
                name.Append('_').Append(character);
            else
                name.Append(char.ToUpperInvariant(character));
            followsLetter = char.IsLetter(character);
        }

        return name.ToString();
    }
}
