using System.Collections;

namespace Lullhour.App;

/// <summary>
/// A filter whose data is a list of entries, each with requirements and the overrides that they guard.
/// </summary>
internal abstract class ConfigurationFilter : IFilter
{
    /// <summary>The names of an entry's members.</summary>
    protected virtual ConfigurationFilterKeys FilterKeys { get; } = new();

    public virtual void Process(FilterableConfiguration configuration, object data) =>
        configuration.SetOverrides(GetOverrides(data as ArrayList));

    protected abstract bool AreRequirementsMet(Hashtable entry);

    /// <summary>The overrides of every entry that is met; a later entry's value replaces an earlier one's.</summary>
    protected virtual Hashtable GetOverrides(ArrayList? entries)
    {
        Hashtable overrides = [];
        foreach (var entry in (entries ?? []).OfType<Hashtable>().Where(AreRequirementsMet))
            (entry[FilterKeys.OVERRIDES] as Hashtable)?.CopyEntries(overrides);
        overrides.Remove("");
        return overrides;
    }

    protected class ConfigurationFilterKeys
    {
        public const string OVERRIDES_KEY = "Overrides";

        public virtual string OVERRIDES => OVERRIDES_KEY;
    }
}
