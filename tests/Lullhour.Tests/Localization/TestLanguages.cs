using System.Xml.Linq;
using Lullhour.Localization;

namespace Lullhour.Tests.Localization;

/// <summary>Puts string tables of a test's own in place of the shipped ones.</summary>
internal static class TestLanguages
{
    public const string FOLDER = "XML/LocalizedStrings/";

    public static string Table(params string[] entries) => new XElement("Strings", entries
        .Select(entry => entry.Split('=', 2))
        .Select(pair => new XElement("LocalizedString", new XElement("Key", pair[0]), new XElement("Value", pair[1]))))
        .ToString();

    /// <summary>Gives a language a main table of "KEY=text" entries.</summary>
    public static void Add(string code, params string[] entries) =>
        Resources.Register($"{FOLDER}{code}/Strings", () => Table(entries));

    public static void Configure(string languages) =>
        Resources.Register(FOLDER + "Localization_Settings", () => $"<languages>{languages}</languages>");

    /// <summary>Starts the manager as its module does.</summary>
    public static LocalizationManager Start()
    {
        LocalizationManager.Instance.UseCustomLocale = true;
        LocalizationManager.Instance.InitWithSavedLanguage();
        return LocalizationManager.Instance;
    }
}
