using System.CommandLine;
using Wimo.Desktop;

// The first SVG takes the longest by far, so this one is drawn while everything else starts.
var icon = Task.Run(WindowIcon.Draw);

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
    host.Run(signals, icon);
}
