/*
 * Gathers the playtest commands under one root and runs it on the arguments; the result becomes
 * the exit code.
 */
using System.CommandLine;
using Wimo.Playtest;

// Made first because the verb shared by the first six commands is built on it.
var root = new RootCommand("Plays Wimo Driftmoor without a person.");
var verb = new Verb(root);
root.Add(CampaignVerb.Create(verb));
root.Add(TourVerb.Create(verb));
root.Add(MonkeyVerb.Create(verb));
root.Add(BenchVerb.Create(verb));
root.Add(CrashVerb.Create(verb));
root.Add(VoiceVerb.Create(verb));
root.Add(ArtVerb.Create());
root.Add(TagSheetVerb.Create());
root.Add(TagBenchVerb.Create());
return CommandLine.Run(root, args);
