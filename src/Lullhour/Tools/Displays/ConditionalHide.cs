namespace Lullhour.Tools;

/// <summary>Asks an editor to hide a field while another, named one is set.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class ConditionalHide(string conditionalSourceField, bool hideInInspector = true) : InspectorAttribute
{
    public string ConditionalSourceField => conditionalSourceField;

    public bool HideInInspector => hideInInspector;
}
