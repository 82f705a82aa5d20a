using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lullhour.Tests.Support;

/// <summary>Makes an <see cref="AppTestCase"/> of each method marked as an app fact or theory.</summary>
public sealed class AppTestDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        [new AppTestCase(diagnostics, options, method)];
}
