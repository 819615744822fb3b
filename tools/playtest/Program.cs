using System.CommandLine;
using Wimo.Playtest;

return new RootCommand("Plays Wimo Driftmoor without a person.") { ArtVerb.Create() }
    .Parse(args)
    .Invoke();
