namespace PimsyStudios.Videos.VideoResources;

/// <summary>
/// Asks an editor to show a field only while another, named field holds one of some values: hidden, or shown but not
/// editable, otherwise. The inverse shows it while the other field holds none of them.
/// </summary>
internal sealed class ConditionalHideAttribute(
    string conditionalSourceField, bool hideInInspector, bool inverse, params int[] validValues) : InspectorAttribute
{
    public string ConditionalSourceField => conditionalSourceField;

    public IReadOnlyList<int> ValidValues => validValues;

    public bool HideInInspector => hideInInspector;

    public bool Inverse => inverse;
}
