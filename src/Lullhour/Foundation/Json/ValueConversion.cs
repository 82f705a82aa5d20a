namespace Lullhour.Foundation;

/// <summary>Turns the untyped values of documents and dictionaries into the type a caller asks for.</summary>
internal static class ValueConversion
{
    /// <summary>Converts the value, or throws an error that <see cref="IsFailure"/> recognises.</summary>
    public static T? To<T>(object? value, IFormatProvider provider)
    {
        if (!typeof(T).IsEnum)
            return value is T same ? same : (T?)Convert.ChangeType(value, typeof(T), provider);
        if (value is string name)
            return (T)Enum.Parse(typeof(T), name);

        // Stored documents give an enumeration's member by its position, not by its value.
        return ((T[])Enum.GetValues(typeof(T)))[To<int>(value, provider)];
    }

    public static bool TryTo<T>(object? value, IFormatProvider provider, out T? result)
    {
        try
        {
            result = To<T>(value, provider);
            return true;
        }
        catch (Exception error) when (IsFailure(error))
        {
            result = default;
            return false;
        }
    }

    /// <summary>Whether the error says that a value could not be converted.</summary>
    public static bool IsFailure(Exception error) => error
        is FormatException or InvalidCastException or OverflowException or ArgumentException
        or IndexOutOfRangeException;
}
