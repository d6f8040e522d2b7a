/*
 * Builds a folder of pictures by running other commands and then gathers what they left on disk.
 * The journeys run first and put their pictures in a subfolder for screens; then a separate look
 * process is run for each subject, writing into a subfolder named after its group. Contact sheets
 * come last, because they are made from the PNG files found in those subfolders. Failures and
 * counts go to the shared verdict.
 */
using System.CommandLine;

namespace Tools;

/// <summary>
/// Pictures of everything: the screens as the journeys meet them, and each place, enemy and gun on its own.
/// </summary>
sealed class GalleryCommand : Command
{
    const string Screens = "screens";
    const int PicturesPerSheet = 12;
    const float WalkingSeconds = 1.2f;

    readonly Argument<string> _folder = new("DIR");
    readonly Option<string> _only =
        new("--only") { Description = "A part of the names to picture.", DefaultValueFactory = _ => "" };

    public GalleryCommand()
        : base("gallery", "Takes a picture of every screen, place, enemy and gun, and reports labels that do not fit.")
    {
        Add(_folder);
        Add(_only);
        RunOptions.AddTo(this);
        SetAction(line => Verdict.Of(verdict =>
            Make(line.GetRequiredValue(_folder), line.GetRequiredValue(_only), RunOptions.From(line), verdict)));
    }

    /// <summary>
    /// The group becomes the subfolder, while the name is both what the filter is matched against
    /// and what the look command is asked to find. The library is read again each time this is
    /// enumerated.
    /// </summary>
    static IEnumerable<(string Group, string Name)> Subjects =>
    [
        .. Library.LoadAll<ZirkPackage.Brasswick.Background>("Model")
            .Select(place => ("places", $"{Scenes.Folder}/{place._sceneName}")),
        .. Templates("e-sc-").Select(name => ("enemies", name)),
        .. Templates("e-pm-inf-").Select(name => ("enemies", name)),
        .. Templates("g-sc-").Select(name => ("guns", name)),
        .. Library.Entries("sheets").Select(sheet => ("widgets", $"sheets/{sheet.Name}")),
    ];

    static IEnumerable<string> Templates(string prefix) => Library.Entries("Object")
        .Where(entry => entry.Name.StartsWith(prefix, StringComparison.Ordinal))
        .Select(entry => $"Object/{entry.Name}");

    // A zombie's template stands in its bind pose until its walk has begun.
    static string[] Timing(string subject) =>
        subject.Contains("e-pm-inf-", StringComparison.Ordinal) ? [$"--time={WalkingSeconds}"] : [];

    static void Make(string folder, string only, RunOptions options, Verdict verdict)
    {
        ToolProcess[] journeys =
            JourneysCommand.Play(only, options with { PictureFolder = Path.Combine(folder, Screens) }, verdict);
        // Only an unfiltered run compares the menus, since the same filter is handed to the
        // journeys.
        if (only == "")
        {
            var pictured = journeys.SelectMany(journey => journey.Names(DriveCommand.PicturedMenus));
            var all = Library.Entries("Menu").Select(menu => menu.Name);
            verdict.Report("menusNotPictured", all.Except(pictured).ToArray());
        }

        (string Group, string Name)[] subjects =
            [.. Subjects.Where(subject => subject.Name.Contains(only, StringComparison.Ordinal))];
        // Only the last part of a name goes into the file name: a gun called Object/g-sc-x is
        // written to guns/g-sc-x.png.
        ToolProcess[] looks = ToolProcess.SideBySide(subjects, subject => ToolProcess.Run([
            "look", subject.Name, $"--out={Path.Combine(folder, subject.Group, Path.GetFileName(subject.Name))}.png",
            $"--size={options.Size.X}x{options.Size.Y}", $"--language={options.Language}", .. Timing(subject.Name)]));
        foreach (ToolProcess look in looks.Where(look => !look.Passed)) verdict.Fail(string.Join('\n', look.Lines));

        // Listing the subfolders throws if the folder is missing, which it may be when the filter
        // matched nothing; creating one that exists does no harm.
        Directory.CreateDirectory(folder);
        verdict.Report("pictures", Directory.GetDirectories(folder).Sum(MakeSheets));
    }

    static int MakeSheets(string group)
    {
        // Ordinal order keeps the pages the same from one machine to another.
        string[] pictures = [.. Directory.GetFiles(group, "*.png").Order(StringComparer.Ordinal)];
        // Thirteen pictures make a page of 12 and a page of 1. The sheets are saved beside the
        // group's folder, as in guns-01.png, so they are not taken for pictures when that folder
        // is listed again.
        foreach ((int index, string[] page) in pictures.Chunk(PicturesPerSheet).Index())
        {
            var sheet = new ContactSheet();
            foreach (string picture in page) sheet.Add(Path.GetFileNameWithoutExtension(picture), Png.Load(picture));
            sheet.Save($"{group}-{index + 1:00}.png");
        }
        return pictures.Length;
    }
}
