using Oreholm.Desktop;

WindowsConsole.JoinParent();
// The stop signals are heard to the very end, so that a stop comes whatever is showing, the box below included.
using var ending = new Ending(() => Environment.Exit(1));
ending.HearSignals();
try
{
    var options = LaunchOptions.Parse(args);
    if (options.WantsHelp)
    {
        Console.WriteLine(LaunchOptions.Help);
        return 0;
    }
    bool saved, locked;
    // The window goes first, so that the notice below stands alone.
    using (var host = new GameHost(options))
    {
        host.Run();
        ending.Closed();
        saved = host.Quit(lockWait: TimeSpan.FromSeconds(0.5));
        locked = host.Game.SaveIsLocked;
    }
    if (saved) return 0;
    var why = locked ? " Another program was holding the save." : "";
    LaunchNotice.Tell($"Oreholm could not save its last progress in {options.DataFolder}.{why}");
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
