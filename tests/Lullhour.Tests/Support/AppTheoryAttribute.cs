using Xunit.Sdk;

namespace Lullhour.Tests.Support;

/// <summary>
/// A table of tests, each row in a copy of the app of its own. Of the app's types, a row may hold enumerations,
/// <see cref="Type"/>s and static lambdas.
/// </summary>
[XunitTestCaseDiscoverer("Lullhour.Tests.Support.AppTestDiscoverer", "Lullhour.Tests")]
public sealed class AppTheoryAttribute : TheoryAttribute;
