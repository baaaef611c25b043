using Oreholm.Desktop;

WindowsConsole.JoinParent();
try
{
    var options = LaunchOptions.Parse(args);
    if (options.WantsHelp)
    {
        Console.WriteLine(LaunchOptions.Help);
        return 0;
    }
    bool saved;
    // The window and its hold on the signals go first, so that nothing keeps the notice below from being closed or stopped.
    using (var host = new GameHost(options))
    {
        host.Run();
        saved = host.Quit();
    }
    if (saved) return 0;
    LaunchNotice.Tell($"Oreholm could not save its last progress in {options.DataFolder}.");
}
catch (LaunchException exception)
{
    LaunchNotice.Tell(exception.Message, onScreen: exception.ShowsOnScreen);
}
catch (ContentException exception)
{
    LaunchNotice.Tell("Oreholm's content has a mistake in " + exception.Message);
}
return 1;
