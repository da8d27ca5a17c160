using System.CommandLine;

var tools = new RootCommand("Screenshots, benchmarks and stress runs for Orbelle's developers.")
{
};
return await tools.Parse(args).InvokeAsync();
