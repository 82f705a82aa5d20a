namespace Lullhour.Flow;

/// <summary>The named values that travel with a move from one view to another.</summary>
internal sealed class ParameterMap : Dictionary<string, object?>
{
    public ParameterMap()
    {
    }

    public ParameterMap(IEnumerable<KeyValuePair<string, object?>>? entries) : base(entries ?? [])
    {
    }

    /// <summary>The text under a key, with each written-out "\n" made a line break; empty when there is none.</summary>
    public string GetText(string key) => (this.GetValueOrDefault(key) as string)?.Replace("\\n", "\n") ?? "";

    /// <summary>Adds the entries whose keys are new; for the others the value already here wins.</summary>
    public ParameterMap FillFrom(ParameterMap? other)
    {
        foreach (var (key, value) in other ?? [])
        {
            if (!TryAdd(key, value))
                Log.Info($"Tried to add the parameter {key} twice with the values \"{this[key]}\" and \"{value}\"");
        }

        return this;
    }
}
