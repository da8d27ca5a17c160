using System.CommandLine;
using Orbelle.Dev;

var tools = new RootCommand("Screenshots, benchmarks and stress runs for Orbelle's developers.")
{
    new ScreensCommand(),
    new FramesCommand(),
    new MonkeyCommand(),
    new SoakCommand(),
    new StartupCommand(),
    new ProgressCommand(),
    new QuestionsCommand(),
    new LoadCommand(),
    new HostileCommand(),
    new CrashCommand(),
    new QueriesCommand(),
};
return await tools.Parse(args).InvokeAsync();
