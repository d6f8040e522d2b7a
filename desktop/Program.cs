/*
 * Parses the command line, then runs the game and exits with its code.
 */
using System.CommandLine;
using Desktop;

var size = new SizeOption();
var dataFolder = new Option<string?>("--data-dir")
{
    Description = $"Where saves, settings and the log are kept, in place of {Platform.DataFolder}.",
    HelpName = "DIR",
};
var play = new RootCommand("Brasswick. F11 or Alt+Enter switches to full screen and back.") { size, dataFolder };
play.SetAction(given =>
{
    // Set before the host runs, which opens its log there; an empty value keeps the default.
    if (given.GetValue(dataFolder) is { Length: > 0 } folder) Platform.DataFolder = Path.GetFullPath(folder);
    return GameHost.Run(given.GetValue(size));
});
return play.Parse(args).Invoke();
