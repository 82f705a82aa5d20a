using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Lullhour.Foundation;

/// <summary>Base of enumerations whose members are objects, each named by the static field that holds it.</summary>
internal abstract class TypeSafeEnum
{
    private static readonly OrderedDictionary<Type, List<TypeSafeEnum>> m_Values = [];
    private static readonly Dictionary<Type, List<TypeSafeEnum>> m_DistinctValues = [];

    private string? m_Value;

    protected TypeSafeEnum()
    {
        m_Values.TryAdd(GetType(), []);
        m_Values[GetType()].Add(this);
    }

    /// <summary>The name of the public static field that holds this member; empty while none does.</summary>
    public string Value => (m_Value ??= FindName()) ?? "";

    /// <summary>The members of this member's class as they were when first asked for, one for each text.</summary>
    public IReadOnlyList<TypeSafeEnum> Values
    {
        get
        {
            if (!m_DistinctValues.TryGetValue(GetType(), out var distinct))
            {
                var newestFirst = Enumerable.Reverse(m_Values[GetType()]);
                m_DistinctValues[GetType()] = distinct = [.. newestFirst.DistinctBy(member => member.Value).Reverse()];
            }

            return distinct;
        }
    }

    public static implicit operator string(TypeSafeEnum member) => member.Value;

    public static implicit operator TypeSafeEnum(string value) => ImplicitOperator(value);

    /// <summary>Finds the last-created member with the text, among all enumerations.</summary>
    public static bool TryGetValue(string value, [NotNullWhen(true)] out TypeSafeEnum? typeSafeEnum)
    {
        typeSafeEnum = m_Values.Values.SelectMany(members => members).LastOrDefault(member => member.Value == value);
        return typeSafeEnum is not null;
    }

    /// <summary>Finds the member of <typeparamref name="T"/> with the text.</summary>
    public static bool TryGetCastedValue<T>(string value, [NotNullWhen(true)] out T? typeSafeEnum)
        where T : TypeSafeEnum
    {
        // Members register as their fields are initialized, which nothing may have caused yet.
        RuntimeHelpers.RunClassConstructor(typeof(T).TypeHandle);
        typeSafeEnum = (T?)m_Values.GetValueOrDefault(typeof(T))?.Find(member => member.Value == value);
        return typeSafeEnum is not null;
    }

    public override string ToString() => Value;

    protected static TypeSafeEnum ImplicitOperator(string value) =>
        TryGetValue(value, out var member) ? member : throw NoSuchMember(value);

    protected static T CastedImplicitOperator<T>(string value) where T : TypeSafeEnum =>
        TryGetCastedValue(value, out T? member) ? member : throw NoSuchMember(value);

    private static InvalidCastException NoSuchMember(string value) => new($"No member is named \"{value}\".");

    private string? FindName() => GetType()
        .GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
        .FirstOrDefault(holder =>
            holder.FieldType.IsAssignableTo(typeof(TypeSafeEnum)) && ReferenceEquals(holder.GetValue(null), this))
        ?.Name;
}
