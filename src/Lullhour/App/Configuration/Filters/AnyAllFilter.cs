using System.Collections;

namespace Lullhour.App;

/// <summary>A filter whose entries list things of which any, or all, must hold.</summary>
internal abstract class AnyAllFilter : ConfigurationFilter
{
    protected sealed override ConfigurationFilterKeys FilterKeys => AnyAllFilterKeys;

    protected abstract AnyAllKeys AnyAllFilterKeys { get; }

    protected override bool AreRequirementsMet(Hashtable entry)
    {
        var any = entry[AnyAllFilterKeys.ANY_KEY] as ArrayList ?? [];
        var all = entry[AnyAllFilterKeys.ALL_KEY] as ArrayList ?? [];
        return any.Count + all.Count > 0 && (any.Count == 0 || IsAnyValid(any)) && (all.Count == 0 || IsAllValid(all));
    }

    protected abstract bool IsAnyValid(ArrayList requirements);

    protected abstract bool IsAllValid(ArrayList requirements);

    /// <summary>The names of an entry's members, among them its two lists.</summary>
    protected abstract class AnyAllKeys : ConfigurationFilterKeys
    {
        public abstract string ANY_KEY { get; }

        public abstract string ALL_KEY { get; }
    }
}
