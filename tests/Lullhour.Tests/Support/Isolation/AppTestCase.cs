/*
 * Runs one xunit test method inside fresh copies of the app, one copy for each row of data.
 * RunAsync hands over to Runner, whose RunTestAsync reads the rows when the test runs and adds up
 * the results of Run. Run finds the twins of the class and method, carries the arguments across
 * and leaves the rest to xunit's test runner.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Lullhour.Tests.Support;

/// <summary>A test case that xunit runs on the twin of its method in a fresh <see cref="AppCopy"/>.</summary>
public sealed class AppTestCase : XunitTestCase
{
    [Obsolete("For xunit's serializer.")]
    public AppTestCase()
    {
    }

    public AppTestCase(IMessageSink diagnostics, ITestFrameworkDiscoveryOptions options, ITestMethod method)
        : base(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method)
    {
    }

    public override Task<RunSummary> RunAsync(
        IMessageSink diagnostics,
        IMessageBus bus,
        object[] constructorArguments,
        ExceptionAggregator errors,
        CancellationTokenSource cancel) =>
        new Runner(this, constructorArguments, bus, errors, cancel).RunAsync();

    /// <summary>
    /// Gives the base no method arguments, since the rows supply them.
    /// </summary>
    private sealed class Runner(
        AppTestCase test, object[] arguments, IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource stop)
        : XunitTestCaseRunner(test, test.DisplayName, test.SkipReason, arguments, [], bus, errors, stop)
    {
        protected override async Task<RunSummary> RunTestAsync()
        {
            var summary = new RunSummary();
            var tables = TestMethod.GetCustomAttributes<DataAttribute>();
            // A fact has no data attributes, so DefaultIfEmpty gives it one empty row and it runs
            // once.
            foreach (var row in tables.SelectMany(table => table.GetData(TestMethod)).DefaultIfEmpty([]))
                summary.Aggregate(await Run(row));
            return summary;
        }

        private async Task<RunSummary> Run(object?[] row)
        {
            var copy = new AppCopy();
            var method = copy.Twin(TestMethod);
            // The parameter types come from the twin, because this copy's own types would not
            // match them.
            var values = Reflector.ConvertArguments(
                method.ResolveMethodArguments([.. row.Select(copy.Carry)]),
                [.. method.GetParameters().Select(parameter => parameter.ParameterType)]);
            // Built from the original row, before its values are carried across.
            var name = row is [] ? DisplayName : TestCase.Method.GetDisplayNameWithArguments(DisplayName, row, null);

            return await CreateTestRunner(
                CreateTest(TestCase, name), MessageBus, copy.Twin(TestClass), ConstructorArguments, method, values,
                SkipReason, BeforeAfterAttributes, Aggregator, CancellationTokenSource).RunAsync();
        }
    }
}
