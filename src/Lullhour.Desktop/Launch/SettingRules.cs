/*
 * Checks the merged settings against rules that go by a setting's name or by the kind of its
 * default value. Check walks the defaults and passes each value that is not empty to Demand, which
 * tries its rules from top to bottom and gives the wording of the first one broken. Check puts
 * that wording into the exception, so a start reports one bad setting at a time.
 */
using System.Globalization;
using System.Security.Cryptography;
using Lullhour.Screens;
using Microsoft.Extensions.Configuration;

namespace Lullhour.Desktop;

/// <summary>Which values a setting may have, so that a slip is reported at the start and by name.</summary>
internal static class SettingRules
{
    /// <exception cref="LaunchException">A setting has a value that it cannot have.</exception>
    public static void Check(IConfiguration settings, IConfiguration defaults)
    {
        // The names come from the defaults, so a name unknown there is not noticed here. The
        // default also sets the type: one of "20" demands a whole number, one of "true" demands
        // true or false.
        foreach (var (name, standard) in defaults.AsEnumerable())
        {
            if (settings[name] is { Length: > 0 } value && Demand(name, value, standard) is { } demand)
                throw new LaunchException($"The setting \"{name}\" must be {demand}.");
        }
    }

    /// <summary>What the value should have been, or null when it will do.</summary>
    private static string? Demand(string name, string value, string? standard) => name switch
    {
        "Network" when value.ToLowerInvariant() is not ("auto" or "online" or "offline") => "auto, online or offline",
        "Locale" when !IsLocale(value) => "a language and perhaps a country, such as fr_CA",
        "Scene" when !DeveloperScenes.Exists(value) => $"one of {string.Join(", ", DeveloperScenes.Names)}",
        "DataServer:PublicKey" when !IsRsaKey(value) => "an RSA key as XML, with its modulus and exponent",
        "Device:FreeSpace" when !ulong.TryParse(value, CultureInfo.InvariantCulture, out _) => "a number of bytes",
        _ when name.StartsWith("Stores:", StringComparison.Ordinal) && !IsHost(value) =>
            "a host, perhaps with a port, such as play.example.org, without a scheme, a path or blanks",
        _ when name.EndsWith("Url", StringComparison.Ordinal) && !IsWebAddress(value) => "an http or https address",
        _ when IsInteger(standard) && !IsInteger(value) => "a whole number",
        _ when bool.TryParse(standard, out _) && !bool.TryParse(value, out _) => "true or false",
        _ => null,
    };

    /// <summary>
    /// Null and numbers beyond 32 bits, such as 3000000000, do not parse, so a default like these
    /// puts no whole-number rule on its setting.
    /// </summary>
    private static bool IsInteger(string? value) => int.TryParse(value, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Only the language is checked: "fr_CA.UTF-8" is cut to "fr_CA" and then to "fr", which
    /// passes, while "C" is too short.
    /// </summary>
    private static bool IsLocale(string value) =>
        value.Split('.', '@')[0].Split('_', '-') is [{ Length: 2 or 3 } language, ..]
        && language.All(char.IsAsciiLetter);

    private static bool IsWebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    /// <summary>Whether the text is all that stands between "https://" and a page's path, and nothing more.</summary>
    private static bool IsHost(string value) =>
        Uri.TryCreate($"https://{value}/", UriKind.Absolute, out var address)
        && address is { UserInfo.Length: 0, PathAndQuery: "/", Fragment.Length: 0 }
        && (value.Equals(address.Host, StringComparison.OrdinalIgnoreCase)
            || value.Equals($"{address.Host}:{address.Port}", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The import itself is the test, on a key that is then discarded; exceptions of other types
    /// than the two caught go on to Check's caller.
    /// </summary>
    private static bool IsRsaKey(string value)
    {
        try
        {
            using var key = RSA.Create();
            key.FromXmlString(value);
            return true;
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            return false;
        }
    }
}
