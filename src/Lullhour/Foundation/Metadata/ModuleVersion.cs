namespace Lullhour.Foundation;

/// <summary>A version text whose operators compare number by number, also with a plain text on either side.</summary>
internal sealed class ModuleVersion(string version)
{
    public static implicit operator ModuleVersion(string version) => new(version);

    public static bool operator ==(ModuleVersion a, ModuleVersion b) => Compare(a, b) == 0;

    public static bool operator !=(ModuleVersion a, ModuleVersion b) => Compare(a, b) != 0;

    public static bool operator >(ModuleVersion a, ModuleVersion b) => Compare(a, b) > 0;

    public static bool operator <(ModuleVersion a, ModuleVersion b) => Compare(a, b) < 0;

    /// <summary>Identity: the comparison skips what it cannot read, so it is no equivalence to hash by.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();

    public override string ToString() => version;

    private static int Compare(ModuleVersion a, ModuleVersion b) =>
        ModuleUtility.CompareVersion(a.ToString(), b.ToString());
}
