using System.CommandLine;
using System.Data.Common;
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
try
{
    return await tools.Parse(args).InvokeAsync(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or DbException
    or TimeoutException)
{
    // A server that ended, a folder that cannot be written, a database that cannot be reached: the message says it.
    await Console.Error.WriteLineAsync(problem.Message);
    return 1;
}
