using System.Runtime.InteropServices;
using Kickabout.Server;

// Ctrl+C and SIGTERM stop the service gracefully: its sessions are closed and the members told.
var stop = new CancellationTokenSource();
void OnSignal(PosixSignalContext context)
{
    context.Cancel = true;
    stop.Cancel();
}

using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
return ServerProgram.Run(args, Console.Out, Console.Error, stop.Token);
