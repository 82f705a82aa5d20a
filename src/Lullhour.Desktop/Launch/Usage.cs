/*
 * Builds the help text as one string, with a fixed introduction followed by one line for each
 * setting. The names come from two sources, the table of explanations and the defaults that
 * SettingSources supplies, so a setting that has a default is listed even when nobody has
 * explained it. Text merges the names and measures the widest, and its local function Line then
 * formats each from the same defaults and width.
 */
using Microsoft.Extensions.Configuration;

namespace Lullhour.Desktop;

/// <summary>What "--help" prints.</summary>
internal static class Usage
{
    /// <summary>
    /// The keys are full configuration paths with colons, since Line looks up both the default and
    /// the explanation by the same name. The order here is the order in which the lines are
    /// printed.
    /// </summary>
    private static readonly OrderedDictionary<string, string> m_Explanations = new()
    {
        ["DataDirectory"] = "where everything is kept (empty: Lullhour in the user's application data)",
        ["Locale"] = "the language and country, such as fr_CA (empty: the system's)",
        ["Network"] = "auto, online or offline",
        ["DataServer:Url"] = "the server of signed documents (empty: nothing is asked)",
        ["DataServer:PublicKey"] = "its RSA key, as XML",
        ["DataServer:DevelopmentUrl"] = "the same, for the developer tools",
        ["DataServer:ProductName"] = "the name that the server knows the app by",
        ["Reminders:UseTimer"] = "whether a systemd user timer brings reminders while the app is closed",
        ["Scene"] = "a developer scene to open in place of the app",
        ["Stores:GooglePlay"] = "the host, with no scheme, of the Google Play page that rating opens (empty: none)",
        ["Stores:Amazon"] = "the host of the Amazon store's app pages, which this build does not open (empty: none)",
        ["Stores:Apple"] = "the host of the Apple store's app pages, which this build does not open (empty: none)",
        ["Stores:AppleLookup"] = "the host of the Apple store's service that finds an app's page (empty: none)",
        ["AgeGate:AccessCode"] = "the five digits that the access-code gate asks for",
        ["Analytics:Url"] = "where usage events go if the data server enables them (empty: nowhere)",
        ["InstallReferrer"] = "the referral to report for this installation (empty: none)",
        ["MoreApps:ImageHostUrl"] = "the host of the more-apps button's pictures, with its scheme (empty: none is asked)",
        ["Permissions:Required"] = "the permissions, between blanks, without which a phone build may not start",
        ["ExpansionFiles:Folder"] = "the folder of the expansion files (empty: external/obb in the data folder)",
        ["Office:HostUrls"] = "HTTPS addresses, between blanks, whose answer marks a test device",
        ["Office:PublicKey"] = "the key that their server must present, in upper-case hexadecimal",
        ["Device:Name"] = "the device's name (empty: the computer's)",
        ["Device:Model"] = "the model to report",
        ["Device:OperatingSystem"] = "the system to report (empty: the real one)",
        ["Device:ApiLevel"] = "the Android level to report; below 23 there are no reminders",
        ["Device:FreeSpace"] = "the free bytes to report (empty: the disk's)",
        ["Telemetry:EmailRecipient"] = "the contact address kept with the telemetry document",
        ["Telemetry:TimerSalt"] = "the salt of the digest over saved timers",
    };

    public static string Text()
    {
        var defaults = SettingSources.Defaults();
        // Enumerating a configuration also yields its section nodes, whose value is null: "Stores"
        // is dropped here, while a "Stores:Apple" that has a value stays.
        var others = defaults.AsEnumerable().Where(setting => setting.Value is not null).Select(setting => setting.Key);
        // Union keeps the first occurrence of a name, so the explained settings come first in
        // table order, then the unexplained ones sorted.
        var names = m_Explanations.Keys.Union(others.Order(StringComparer.Ordinal)).ToList();
        // The 2 is the gap after the longest name: if that has 25 characters, explanations start
        // 27 after the dashes.
        var width = names.Max(name => name.Length) + 2;
        return $"""
            Lullhour walks a child through the evening and plays stories, music and sounds for sleep.

            Usage: Lullhour.Desktop [--SETTING VALUE]... [--Shortcut TYPE:ITEM] [LINK]
                   Lullhour.Desktop --help | --ListScenes | --DeliverReminders

            A link or a shortcut goes to the copy that is already running on the data folder, if there is one.

            Settings are read from {SettingSources.FILE_NAME} beside the executable, then from variables such as
            {SettingSources.VARIABLE_PREFIX}DataServer__Url, then from the command line.

            {string.Join(Environment.NewLine, names.Select(Line))}

            """;

        string Line(string name)
        {
            // A missing default and an empty one both print no brackets; a default of "auto" would
            // print as "[auto]".
            var standard = defaults[name] is { Length: > 0 } value ? $"[{value}]" : "";
            // Trim removes the blank left over when either the explanation or the default is
            // missing.
            var about = $"{m_Explanations.GetValueOrDefault(name)} {standard}".Trim();
            // With neither of them, TrimEnd drops the padding too.
            return $"  --{name.PadRight(width)}{about}".TrimEnd();
        }
    }
}
