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
    bool saved, locked;
    DateTime endBy;
    // The window and its hold on the signals go first, so that nothing keeps the notice below from being closed or stopped.
    using (var host = new GameHost(options))
    {
        host.Run();
        // Whoever closed the window or sent the stop gets it within two seconds, whatever happens to the last save.
        endBy = DateTime.UtcNow.AddSeconds(1.5);
        saved = host.Quit(lockWait: TimeSpan.FromSeconds(0.5));
        locked = host.Game.SaveIsLocked;
    }
    if (saved) return 0;
    var why = locked ? " Another program was holding the save." : "";
    LaunchNotice.Tell($"Oreholm could not save its last progress in {options.DataFolder}.{why}", endBy: endBy);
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
