namespace Lullhour.Foundation;

/// <summary>Marks a field that is edited as a set of flags of an enumeration.</summary>
internal sealed class BitmaskAttribute(Type type) : InspectorAttribute
{
    public Type PropertyType => type;
}
