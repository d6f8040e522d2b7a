/*
 * Registers the content types of the game and of the tools' own assembly before any command can
 * run, then parses the arguments, runs the command they name and returns its result as the exit
 * code.
 */
using System.CommandLine;
using Tools;

ZirkPackage.Brasswick.GameProgram.RegisterTypes();
ContentTypes.Register(typeof(Verdict).Assembly);

var tools = new RootCommand("The tools of Brasswick's developers. Each ends with one line of JSON.")
{
    new LintCommand(),
    new LookCommand(),
    new SoundsCommand(),
    new DriveCommand(),
    new JourneysCommand(),
    new GalleryCommand(),
    new MonkeyCommand(),
    new Command("autoplay", "Plays as a person would, with nothing but mouse and keys.")
    {
        new CampaignAutoplayCommand(),
        new EndlessAutoplayCommand(),
    },
    new BenchCommand(),
    new SavesCommand(),
    new SoakCommand(),
    new ReachCommand(),
    new SamplesCommand(),
};
return tools.Parse(args).Invoke();
