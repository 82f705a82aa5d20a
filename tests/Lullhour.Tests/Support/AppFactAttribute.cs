using Xunit.Sdk;

namespace Lullhour.Tests.Support;

/// <summary>A test that runs in a copy of the app of its own, so that it finds every static as a launch does.</summary>
[XunitTestCaseDiscoverer("Lullhour.Tests.Support.AppTestDiscoverer", "Lullhour.Tests")]
public sealed class AppFactAttribute : FactAttribute;
