namespace Lullhour.Testing;

/// <summary>A headless host with the shipped resources, which fails its test if an exception was logged.</summary>
internal partial class TestHost(HeadlessOptions? options = null) : HeadlessHost(WithResources(options ?? new()))
{
    private readonly List<string> m_Expected = [];

    /// <summary>Asserts that an exception holding this text has been logged, and forgives all that hold it.</summary>
    public void ExpectException(string text)
    {
        Assert.Contains(LoggedAt(LogLevel.Exception), logged => logged.Contains(text));
        m_Expected.Add(text);
    }

    public override void Dispose()
    {
        base.Dispose();
        var unexpected = LoggedAt(LogLevel.Exception).Where(logged => !m_Expected.Any(logged.Contains)).Distinct();
        if (string.Join("\n\n", unexpected.Take(3)) is not "" and var report)
            Assert.Fail($"An exception was logged:\n{report}");
    }

    private static HeadlessOptions WithResources(HeadlessOptions options) =>
        options with { ResourceDirectory = options.ResourceDirectory ?? Repository.ResourcesPath };
}
