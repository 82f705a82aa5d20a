using System.Globalization;

namespace Lullhour.Foundation;

/// <summary>A dotted version kept as text, which may be marked as a development version.</summary>
internal sealed class SerializableVersion
{
    public const string DEV_SUFFIX = "-dev";

    public SerializableVersion()
    {
    }

    public SerializableVersion(Version version)
    {
        ArgumentNullException.ThrowIfNull(version);
        Value = version.ToString();
    }

    /// <summary>The version in dotted form, such as "1.2.3".</summary>
    public string Value { get; } = "";

    [field: Pimsy.Core.Attributes.ReadOnly]
    public bool IsDev { get; set; }

    public static explicit operator SerializableVersion(Version version) => new(version);

    public static explicit operator Version?(SerializableVersion version)
    {
        ArgumentNullException.ThrowIfNull(version);
        return version.Value.Length == 0 ? null : new Version(version.Value);
    }

    public static implicit operator string(SerializableVersion version)
    {
        ArgumentNullException.ThrowIfNull(version);
        return version.ToString();
    }

    /// <summary>Finds the version in a label such as "1.2.3-dev" or "MyModule_3"; 0.0 when there is none.</summary>
    public static SerializableVersion Parse(string? value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var pieces = value.Split('_', '-');
        var candidate = pieces.Length > 1 ? pieces.Select(WithDecimals).LastOrDefault(IsDotted, pieces[0]) : value;
        return new SerializableVersion(TryParseVersion(candidate))
        {
            IsDev = value.EndsWith(DEV_SUFFIX, StringComparison.Ordinal),
        };
    }

    /// <summary>The version of two to four numbers that the text holds, else 0.0.</summary>
    public static Version TryParseVersion(string? value) =>
        Version.TryParse(value, out var version) ? version : new Version(0, 0);

    public override string ToString() => IsDev ? Value + DEV_SUFFIX : Value;

    // A version needs two numbers, so "3" becomes "3.00": with a point, whatever the device's culture writes.
    private static string WithDecimals(string piece) => ModuleUtility.TryParsePart(piece, out var number)
        ? number.ToString("F2", CultureInfo.InvariantCulture)
        : piece;

    private static bool IsDotted(string piece) => piece.All(character => char.IsDigit(character) || character == '.');
}
