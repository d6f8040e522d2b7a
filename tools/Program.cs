using System.CommandLine;
using Tools;

ContentTypes.Register(typeof(ZirkPackage.Flag).Assembly);
ContentTypes.Register(System.Reflection.Assembly.Load("Brasswick.Game"));
ContentTypes.Register(typeof(Verdict).Assembly);

var tools = new RootCommand("The tools of Brasswick's developers. Each ends with one line of JSON.")
{
    new LintCommand(),
    new LookCommand(),
    new SoundsCommand(),
    new DriveCommand(),
    new JourneysCommand(),
};
return tools.Parse(args).Invoke();
