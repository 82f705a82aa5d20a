using System.Collections;
using System.Text;

namespace PimsyStudios.Extensions;

/// <summary>Conversions of the lists of a JSON document.</summary>
internal static class ArrayListExtensions
{
    private const int CSV_STRING_BUILDER_CAPACITY = 1024;

    /// <summary>The elements as a typed list; one of another type is an <see cref="InvalidCastException"/>.</summary>
    public static List<T> ToList<T>(this ArrayList arrayList)
    {
        var list = new List<T>(arrayList.Count);
        list.AddRange(arrayList.Cast<T>());
        return list;
    }

    /// <summary>The elements joined by commas, with no quoting.</summary>
    public static string ToCSV(this ArrayList list) =>
        new StringBuilder(CSV_STRING_BUILDER_CAPACITY).AppendJoin(',', list.ToArray()).ToString();
}
