using System.Collections;

namespace Lullhour.App;

/// <summary>
/// A configuration whose document may hold "Filters" that override its values for part of the audience.
/// </summary>
internal abstract class FilterableConfiguration : DynamicConfiguration
{
    private const string DEPIMSY_TAG = "FilterConfiguration";
    private const string ROOT_JSON_KEY = "Filters";
    private const string PRIORITY_KEY = "Priority";
    private const string CONTENT_KEY = "Content";

    private readonly Hashtable m_Overrides = [];

    /// <summary>Runs a document's filters from the lowest priority to the highest, so that the highest wins.</summary>
    public static void ProcessFilters(JSONFile? jsonFile, FilterableConfiguration configuration)
    {
        if (jsonFile is null || GetRootObject<Hashtable>(jsonFile, ROOT_JSON_KEY) is not { } filters)
            return;

        foreach (var name in OrderByPriority(filters, jsonFile.FileKey))
        {
            var filter = CreateInstance<IFilter>(name, typeof(IFilter).Namespace);
            var data = filters[name] is Hashtable block ? block[CONTENT_KEY] as ArrayList : filters[name];
            if (data is null)
                continue;

            if (filter is not null)
            {
                filter.Process(configuration, data);
                continue;
            }

            Depimsy.LogError(
                DEPIMSY_TAG,
                $"The Filter Type '{name}' could not be found. This filter was requested by the json file "
                + $"'{jsonFile.FileKey}'. You might have a spelling mistake in the filter name or an out of date "
                + "module.");
        }
    }

    public static T? GetRootObject<T>(JSONFile jsonFile, string key) where T : class => jsonFile.Values[key] as T;

    /// <summary>Makes the filter that a document names; a document can name no other class.</summary>
    public static T? CreateInstance<T>(string? typeName, string? typeNamespace) where T : class
    {
        if (string.IsNullOrEmpty(typeName))
            return null;

        IFilter? filter = typeName switch
        {
            nameof(DateTimeFilter) => new DateTimeFilter(),
            nameof(InternalDeviceFilter) => new InternalDeviceFilter(),
            nameof(OSVersionFilter) => new OSVersionFilter(),
            nameof(RegionFilter) => new RegionFilter(),
            nameof(SaveManagerFilter) => new SaveManagerFilter(),
            _ => null,
        };
        if (filter is T wanted)
            return wanted;

        var fullName = string.IsNullOrEmpty(typeNamespace) ? typeName : $"{typeNamespace}.{typeName}";
        Depimsy.LogExceptionFormat(DEPIMSY_TAG, "Invalid filter type: \"{0}\".", fullName);
        return null;
    }

    /// <summary>Adds to the overrides being collected; a later value replaces an earlier one.</summary>
    public void SetOverrides(Hashtable overrides) => overrides.CopyEntries(m_Overrides);

    /// <summary>Runs the filters of the applied document again; nobody is told.</summary>
    public virtual void ReloadOverrides()
    {
        if (Configuration is { } applied)
            Preprocess(applied);
    }

    protected override void Preprocess(JSONFile jsonFile)
    {
        m_Overrides.Clear();
        ProcessFilters(jsonFile, this);
        ApplyOverrides(jsonFile, m_Overrides);
    }

    protected virtual void ApplyOverrides(JSONFile jsonFile, Hashtable overrides)
    {
        overrides.CopyEntries(jsonFile.Values);
        LoadFromJsonFile(jsonFile);
    }

    /// <summary>Of two filters that want the same priority, the later by name takes the next lower free one.</summary>
    private static IEnumerable<string> OrderByPriority(Hashtable filters, string fileKey)
    {
        SortedDictionary<long, string> ordered = [];
        foreach (var name in filters.Keys.OfType<string>().Order(StringComparer.Ordinal))
        {
            if (name.Length == 0 || filters[name] is null)
                continue;

            var block = filters[name] as Hashtable;
            if (block is null)
            {
                Depimsy.LogWarning(
                    DEPIMSY_TAG,
                    $"Old format of filter detected for JSON: {fileKey}. This may still work but filter priorities or "
                    + "content could be wrong when dealing with multiple filters.");
            }

            long priority = block?.GetValue(PRIORITY_KEY, 0) ?? 0;
            while (!ordered.TryAdd(priority, name))
                priority--;
        }

        return ordered.Values;
    }
}
