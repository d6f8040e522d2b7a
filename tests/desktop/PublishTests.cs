/*
 * Publishes the desktop program for linux-x64, copies the result into a temporary folder and
 * starts the copy there, first whole and then without its content folder. Publish and Start both
 * go through Run, which waits for a child process and returns its exit code with all that it
 * printed. The release build must exist beforehand, because its runtime settings are read before
 * the publish and compared after it.
 */
using System.Diagnostics;

namespace Tests;

public sealed class PublishTests : IDisposable
{
    static readonly string Checkout = Path.GetFullPath(Path.Combine(Library.GameFolder, ".."));
    static readonly string BuiltProgram = Path.Combine(Checkout, "artifacts", "bin", "Desktop", "release");

    readonly DirectoryInfo _elsewhere = Directory.CreateTempSubdirectory("brasswick-copied-");

    public void Dispose() => _elsewhere.Delete(recursive: true);

    [LinuxFact("It publishes for this machine.")]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_published_folder_starts_wherever_it_is_copied_and_leaves_the_built_program_alone()
    {
        string settings = Path.Combine(BuiltProgram, "Brasswick.runtimeconfig.json");
        string builtBefore = File.ReadAllText(settings);

        string published = Publish("linux-x64");
        string copy = Path.Combine(_elsewhere.FullName, "Brasswick");
        CopyFolder(published, copy);
        var (exitCode, said) = Start(Path.Combine(copy, "Brasswick"), Path.Combine(_elsewhere.FullName, "data"));

        // With no display the window is the first thing that the start cannot have, so it got past its content.
        Assert.Equal(1, exitCode);
        Assert.Contains("no display", said);
        Assert.Equal(
            Directory.GetFiles(Library.GameFolder, "*", SearchOption.AllDirectories).Length,
            Directory.GetFiles(Path.Combine(copy, "content"), "*", SearchOption.AllDirectories).Length);
        Assert.Equal(builtBefore, File.ReadAllText(settings));

        Directory.Delete(Path.Combine(copy, "content"), recursive: true);
        (exitCode, said) = Start(Path.Combine(copy, "Brasswick"), Path.Combine(_elsewhere.FullName, "data"));
        Assert.Equal(1, exitCode);
        // Run joins both output streams, so one line here means that nothing else was printed on
        // either.
        Assert.Contains("no 'content' folder", Assert.Single(said.Trim().Split('\n')));
    }

    /// <returns>The folder published.</returns>
    static string Publish(string runtime)
    {
        string folder = Path.Combine(Checkout, "artifacts", "publish", "Desktop", $"release_{runtime}");
        // Files left by an earlier publish would otherwise be copied and counted along with the
        // new ones.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var (exitCode, said) = Run(new ProcessStartInfo("dotnet",
            ["publish", Path.Combine(Checkout, "desktop", "Desktop.csproj"), "--configuration", "Release",
                "--runtime", runtime, "--self-contained", "-nodeReuse:false", "--verbosity", "quiet"]));
        // The child's output is the failure message, so a broken publish shows its build errors.
        Assert.True(exitCode == 0, said);
        return folder;
    }

    static (int ExitCode, string Said) Start(string program, string dataFolder) =>
        Run(new ProcessStartInfo(program, ["--data-dir", dataFolder])
        {
            Environment = { ["DISPLAY"] = "", ["SDL_VIDEO_DRIVER"] = "x11,offscreen" },
        });

    static (int ExitCode, string Said) Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        // One stream is read in the background while the other is read here. Read one after the
        // other, the child could fill the second pipe and block while this side still waited on
        // the first.
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors);
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them. The root is made separately
        // below, which covers a source that has no subfolders.
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            File.Copy(file, copy);
            // The mode carries the execute bit, without which the copied program could not be
            // started by its path.
            File.SetUnixFileMode(copy, File.GetUnixFileMode(file));
        }
    }
}
