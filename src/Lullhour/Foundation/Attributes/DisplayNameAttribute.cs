namespace Lullhour.Foundation;

/// <summary>Gives the label that an editor shows for a field.</summary>
internal sealed class DisplayNameAttribute(string displayName) : InspectorAttribute
{
    public string DisplayName => displayName;
}
