using Cordon.Desktop.Hosting;
using Cordon.Desktop.Services;

var log = new ConsoleLog();
HostOptions options;
try
{
    options = HostOptions.Parse(args);
}
catch (ArgumentException e)
{
    log.Error(e.Message);
    return 2;
}
try
{
    return new DesktopHost(options, log).Run();
}
catch (Exception e)
{
    log.Error($"The game stopped on an error: {e}");
    return 1;
}
