namespace Lullhour.App;

/// <summary>Picks, from its part of a document, the overrides that apply to this device.</summary>
internal interface IFilter
{
    void Process(FilterableConfiguration configuration, object data);
}
