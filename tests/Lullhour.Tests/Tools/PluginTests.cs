/*
 * Checks how a plugin description is turned into typed entries. `Load` wraps a snippet of XML in
 * the Android platform of a plugin named Chimes, writes it to a temporary folder, builds a
 * `Plugin` on that file and runs the plugin's own `Load`. The tests then read the plugin's lists,
 * or expect an `InvalidDataException` for a faulty entry. xUnit builds a new instance for each
 * test case, so cases share no folder, and `Dispose` disposes of it.
 */
using System.Xml;
using Lullhour.Tools;

namespace Lullhour.Tests.Tools;

public sealed class PluginTests : IDisposable
{
    private readonly TempFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void Manifest_entries_are_read()
    {
        var plugin = Load("""
            <activity name="Player" android:exported="true"><intent-filter/></activity>
            <service name="Playback"/>
            <meta_data name="channel">evening</meta_data>
            <permission name="WAKE_LOCK" maxSdkVersion="28"/>
            <receiver name="Late"/>
            <receiver name="Boot" priority="1,000"><intent-filter action-name="BOOT" action-permission="P"/></receiver>
            """);

        Assert.Equal(new() { ["android:exported"] = "true" }, plugin.Activities.Single().Attributes);
        Assert.Equal([new Service("Playback", null)], plugin.Services);
        Assert.Equal([new MetaData("evening", "channel")], plugin.MetaDatas);
        Assert.Equal([new ManifestPermission(null, "WAKE_LOCK", null, null, "28")], plugin.ManifestPermissions);
        // `Order` sorts a copy by the receivers' own comparison. The plugin's list stays in
        // document order, Late then Boot, which is why Boot is at index 1 in the next check.
        Assert.Equal(["Boot", "Late"], plugin.Receivers.Order().Select(receiver => receiver.Name));
        Assert.Equal("P", plugin.Receivers[1].IntentFilterActions["BOOT"]);
        // The snippet holds two intent filters, but `Single` passes only if the receiver's one
        // stays out of this list; that one is reached through `IntentFilterActions`.
        Assert.Equal("activity", plugin.IntentFilters.Single().ParentNode?.Name);
    }

    [Fact]
    public void Gradle_entries_and_files_are_read()
    {
        using var host = new TestHost();
        // Sources of manifest additions are looked up under the Android folder beside the
        // description. Only this one exists, so the missing one must be logged as an error without
        // ending the load.
        m_Folder.Write("Android/queries.xml", "<queries/>");

        var plugin = Load("""
            <dependence name="org.example:player:" version="2.1"/>
            <compile_file name="lib.aar"/>
            <library sourceFolder="libs" name="sdk"/>
            <append_to_manifest source="missing.xml"/>
            <append_to_manifest source="queries.xml"/>
            <copy_file file="a.png" sourceFolder="art" targetFolder="res/drawable"/>
            """);

        // The name already ends in a colon, so the version is appended directly:
        // `org.example:player:` and `2.1`.
        Assert.Equal("api 'org.example:player:2.1'", plugin.ManifestDependencies.Single().ToString());
        Assert.Equal("compile(name: 'lib', ext:'aar')", plugin.CompileFileDependencies.Single().ToString());
        Assert.Equal(m_Folder["Android/libs/.library/sdk.zip"], plugin.Libraries.Single().PathName);
        Assert.Equal(["<queries/>"], plugin.AppendsToManifest);
        Assert.Contains("missing.xml", host.LoggedAt(LogLevel.Error).Single());
        Assert.Equal([new FileCopy("a.png", "art", "res/drawable")], plugin.FileCopies);
    }

    [Theory]
    [InlineData("", "android play")]
    [InlineData("play", "android")]
    [InlineData("Chimes", "")]
    public void Only_this_platform_and_what_the_filter_lets_through_is_read(string rejected, string read)
    {
        // The snippet closes the platform opened by `Load` and leaves its last one open for the
        // closing tag there, giving three platforms in a row. The filter is asked about the plugin
        // element too, so rejecting Chimes leaves nothing to read.
        var plugin = Load(
            """
            <service name="android"/></platform>
            <platform name="iOS"><service name="apple"/></platform>
            <platform name="GooglePlay"><service name="play"/>
            """,
            element => element.GetAttribute("name") != rejected);

        Assert.Equal(read, string.Join(' ', plugin.Services.Select(service => service.Name)));
    }

    [Theory]
    [InlineData("""<provider name="Files"/>""", "\"authorities\" of <provider> is missing")]
    [InlineData("""<property key="a" value="1"/><property key="a" value="2"/>""", "is repeated")]
    [InlineData("""<library sourceFolder="" name="sdk"/>""", "is empty")]
    [InlineData("""<append_to_manifest source="../../secret"/>""", "leaves its folder")]
    [InlineData("""<remove_file file="passwd" targetFolder="/etc"/>""", "leaves its folder")]
    [InlineData("""<replace_text file="res\..\..\x" oldValue="a" newValue="b"/>""", "leaves its folder")]
    public void A_faulty_entry_ends_the_load_with_a_clear_error(string entries, string clue) =>
        Assert.Contains(clue, Assert.Throws<InvalidDataException>(() => Load(entries)).Message);

    private Plugin Load(string entries, Predicate<XmlElement>? filter = null)
    {
        var description = $"""<plugin name="Chimes"><platform name="Android">{entries}</platform></plugin>""";
        var plugin = new Plugin(m_Folder.Write("chimes.plugin", description), filter);
        plugin.Load();
        return plugin;
    }
}
