namespace Lullhour.Tools;

/// <summary>Asks an editor to show a field only while another, named one is set.</summary>
[AttributeUsage(AttributeTargets.Field)]
internal sealed class ConditionalShow(string conditionalSourceField, bool hideInInspector = true) : InspectorAttribute
{
    public string ConditionalSourceField => conditionalSourceField;

    public bool HideInInspector => hideInInspector;
}
