// The game reaches its engine and managers through static instances, one device per process, so
// tests that drive them run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kickabout.Tests.Support
{
    internal static class QuietLog
    {
        // Tests read the log through LogCapture; echoing every line would bury the test report.
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void Initialise() => Kickabout.Engine.Logging.Log.EchoToConsole = false;
    }
}
