using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hexborough.Tests.Support;

/// <summary>
/// The test framework of every test host: the same tests are compiled into each host project, and each host
/// reports only the cases <see cref="TestHosts"/> gives it, so the hosts run side by side as separate
/// processes (the game's singletons are per process) and every case still runs exactly once.
/// </summary>
public sealed class HostFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new HostDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class HostDiscoverer(IAssemblyInfo assembly, ISourceInformationProvider source, IMessageSink diagnostics)
        : XunitTestFrameworkDiscoverer(assembly, source, diagnostics)
    {
        private readonly string host = TestHosts.Current(Assembly.Load(new AssemblyName(assembly.Name)));

        protected override bool FindTestsForType(ITestClass testClass, bool includeSourceInformation, IMessageBus messageBus,
            ITestFrameworkDiscoveryOptions discoveryOptions)
        {
            using var mine = new HostBus(messageBus, host);
            return base.FindTestsForType(testClass, includeSourceInformation, mine, discoveryOptions);
        }
    }

    /// <summary>Passes on what discovery says, except the cases another host runs.</summary>
    private sealed class HostBus(IMessageBus inner, string host) : IMessageBus
    {
        public bool QueueMessage(IMessageSinkMessage message) =>
            message is ITestCaseDiscoveryMessage found && TestHosts.HostOf(found.TestCase) != host || inner.QueueMessage(message);

        public void Dispose()
        {
            // the inner bus belongs to the discovery run
        }
    }
}
