namespace Lullhour.Foundation;

/// <summary>Marks a text field that holds the name of a member of a <see cref="TypeSafeEnum"/>.</summary>
internal sealed class TypeSafeEnumAttribute(Type type) : InspectorAttribute
{
    public Type Type => type;
}
