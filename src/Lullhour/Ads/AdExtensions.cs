using System.Globalization;

namespace Lullhour.Ads;

/// <summary>Small conversions of the values in advertising documents.</summary>
internal static class AdExtensions
{
    /// <summary>The entry's type; it throws unless <see cref="HasKnownType"/>.</summary>
    public static AdConfig.AdType AdType(this AdConfig.AdEntry entry) => Enum.Parse<AdConfig.AdType>(entry.Type);

    public static bool HasKnownType(this AdConfig.AdEntry entry) => Enum.IsDefined(typeof(AdConfig.AdType), entry.Type);

    public static double TruncateDouble(this double value) => Math.Truncate(value);

    /// <summary>Gives a value as the type that it already has; anything else throws.</summary>
    public static T ConvertTo<T>(this object value)
    {
        try
        {
            return (T)(value is Enum member
                ? Enum.Parse(value.GetType(), member.ToString(), ignoreCase: true)
                : Convert.ChangeType(value, value.GetType(), CultureInfo.InvariantCulture));
        }
        catch (Exception error)
        {
            throw new InvalidCastException("Convert exception", error);
        }
    }
}
