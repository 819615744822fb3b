/*
 * Calls NativeHeap.Settle and WarmUp.Begin before the command line is read, then runs Play with
 * the chosen options. Play's objects are disposed in reverse: host, phone, signals.
 */
using System.CommandLine;
using Wimo.Desktop;

NativeHeap.Settle();
WarmUp.Begin();

var command = new RootCommand("Wimo Driftmoor: a playground adventure for children and their parents.");
var options = new SharedOptions(command);
command.SetAction(line => Play(options.Read(line, new Options())));
return CommandLine.Run(command, args);

void Play(Options chosen)
{
    using var signals = new QuitSignals();
    using var phone = Phone.Real(chosen);
    using var host = new WindowHost(phone);
    phone.Launch();
    host.Run(signals);
}
