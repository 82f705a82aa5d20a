/*
 * Covers reading version numbers out of labels, comparing them, and collecting module versions
 * from XML files in a resource folder.
 */
using System.Globalization;

namespace Lullhour.Tests.Foundation;

public sealed class MetadataTests
{
    /// <summary>
    /// A leading name is skipped and a lone number gets ".0". The "-dev" suffix is kept while
    /// "-beta" is dropped, and a label without a number becomes 0.0.
    /// </summary>
    [Theory]
    [InlineData("1.2.3-dev", "1.2.3-dev")]
    [InlineData("MyModule_3", "3.0")]
    [InlineData("2.1.0-beta", "2.1.0")]
    [InlineData("1.4", "1.4")]
    [InlineData("soon", "0.0")]
    public void A_version_is_found_in_its_label_in_any_culture(string label, string version)
    {
        // French writes decimals with a comma, so formatting or parsing by the current culture
        // would show up here.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");

        Assert.Equal(version, SerializableVersion.Parse(label).ToString());
    }

    /// <summary>
    /// Missing parts count as zero, and parts compare as numbers, so 10 is above 9. An underscore
    /// separates like a dot. In the last row the letters cause one warning and decide nothing; 2
    /// against 1 does.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", 0, 0)]
    [InlineData("1.10", "1.9", 1, 0)]
    [InlineData("2.0", "2_1", -1, 0)]
    [InlineData("1.a.2", "1.b.1", 1, 1)]
    public void Versions_compare_number_by_number(string a, string b, int order, int warnings)
    {
        using var host = new TestHost();

        Assert.Equal(order, ModuleUtility.CompareVersion(a, b));
        Assert.Equal(warnings, host.LoggedAt(LogLevel.Warning).Count);
        Assert.Equal((order < 0, order == 0), (new ModuleVersion(a) < b, a == new ModuleVersion(b)));
    }

    [Fact]
    public void The_module_list_is_rebuilt_from_version_files()
    {
        using var folder = new TempFolder();
        // The two version files lie at different depths and both must be found. Lookup ignores
        // letter case, and a file without an SDK version leaves that property null.
        folder.Write("ExternalModules/Ads/version.xml", """<module name="Ads" version="2.1-dev" sdk_version="8.4"/>""");
        folder.Write("ExternalModules/Core/Save/version.xml", """<module name="Save" version="1.0.3"/>""");
        using var host = new TestHost(new() { ResourceDirectory = folder.Path });
        var project = new ProjectMetadata();

        project.Refresh();

        Assert.True(project.GetModuleMetadata("ADS") is { Version.IsDev: true, SdkVersion.Value: "8.4" });
        Assert.True(project.GetModuleMetadata("save") is { Version.Value: "1.0.3", SdkVersion: null });
        Assert.Null(project.GetModuleMetadata("Flow"));
    }
}
