/*
 * Gathers the verbs under one root command; the number the chosen verb returns becomes the exit
 * code.
 */
using System.CommandLine;
using Tumblerail.Playtest.Verbs;

var tool = new RootCommand("Checks and plays Tumblerail. Prints one JSON object a line.")
{
    CheckVerb.Create(),
    PlayVerb.Create(),
    MonkeyVerb.Create(),
    GrindVerb.Create(),
    TourVerb.Create(),
    ViewVerb.Create(),
    BenchVerb.Create(),
};
return tool.Parse(args).Invoke();
