using System.CommandLine;
using Orbelle.Dev;

var tools = new RootCommand("Screenshots, benchmarks and stress runs for Orbelle's developers.")
{
    ScreensCommand.Create(),
    FramesCommand.Create(),
    new QuestionsCommand(),
};
return await tools.Parse(args).InvokeAsync();
