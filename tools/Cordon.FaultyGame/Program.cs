using Cordon.Desktop.Hosting;
using Cordon.Desktop.Services;
using Cordon.FaultyGame;

// The real game with a fault planted into one of its scenes, for the window tests and for looking at the fault panel:
// dotnet run --project tools/Cordon.FaultyGame -- [--fault-in main|loading] [--fault-after SECONDS] [--faults N] [game options]
var log = new ConsoleLog();
PlantedFault fault;
HostOptions options;
try
{
    (fault, string[] gameArgs) = PlantedFault.Parse(args);
    options = HostOptions.Parse(gameArgs);
}
catch (ArgumentException e)
{
    log.Error(e.Message);
    return 2;
}
return new DesktopHost(options, log, content => fault.Into(GameScenes.CreateCatalog(content))).Run();
