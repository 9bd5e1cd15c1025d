using Cordon.Desktop.Hosting;
using Cordon.Desktop.Services;
using Cordon.Game.Content;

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
catch (ContentException e)
{
    // The content check names every fault with its file and place: the console gets the list, the player a window
    // with the first one.
    foreach (string line in e.Message.Split(Environment.NewLine))
        log.Error(line);
    new ContentErrorWindow(e, log).Show();
    return 1;
}
catch (Exception e)
{
    log.Error($"The game stopped on an error: {e}");
    return 1;
}
