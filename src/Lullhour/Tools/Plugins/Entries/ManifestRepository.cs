namespace Lullhour.Tools;

/// <summary>The address of a Maven repository; its text is its line in a Gradle script.</summary>
internal sealed record ManifestRepository(string Name)
{
    public override string ToString() => $"url '{Name}'";
}
