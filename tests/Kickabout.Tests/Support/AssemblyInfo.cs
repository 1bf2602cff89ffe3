namespace Kickabout.Tests.Support
{
    internal static class QuietLog
    {
        // Tests read the log through LogCapture; echoing the lines written outside every runtime would bury the test report.
        [System.Runtime.CompilerServices.ModuleInitializer]
        internal static void Initialise() => Kickabout.Engine.Logging.Log.Process.EchoToConsole = false;
    }
}
