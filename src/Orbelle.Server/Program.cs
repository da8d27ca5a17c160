// Passes the process arguments to the command line runner and returns its awaited result as the
// exit code.
return await Orbelle.Server.CommandLine.RunAsync(args);
