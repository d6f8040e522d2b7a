using System.Runtime;

namespace Engine;

/// <summary>
/// Has the runtime note which methods a run compiles, and compile those on spare cores from the start of the next run,
/// ahead of their first call. The precompiled images lack the framework's generic code made for the game's own types
/// (the lists, dictionaries and queries of its content), and compiling that at its first call held the start's main
/// thread for some 400 ms. The note belongs to a build, so it is kept beside the program. Each run writes its own in a
/// folder of its own and then puts it in place in one step, so that runs side by side never mix theirs.
/// </summary>
public static class CompilationProfile
{
    const string FileName = "start.jitprofile";
    const string StagingSuffix = ".new";

    static string? _ownFolder;

    static string Kept => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>
    /// As early in a run as can be; once a process. A run that may not write a temporary folder compiles at first call.
    /// </summary>
    public static void Begin()
    {
        if (_ownFolder is not null) return;
        try
        {
            _ownFolder = Directory.CreateTempSubdirectory("brasswick-jit-").FullName;
            if (File.Exists(Kept)) File.Copy(Kept, Path.Combine(_ownFolder, FileName));
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The last run's note of what it compiled is not used: {refusal.Message}");
            if (_ownFolder is null) return;
        }
        ProfileOptimization.SetProfileRoot(_ownFolder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Ends the note and keeps it for the next run, unless the program's folder may not be written.</summary>
    public static void Keep()
    {
        if (_ownFolder is not { } folder) return;
        _ownFolder = null;
        // No name ends the note, and the runtime writes it out.
        ProfileOptimization.StartProfile(null);
        string written = Path.Combine(folder, FileName);
        string staging = $"{Kept}.{Environment.ProcessId}{StagingSuffix}";
        try
        {
            if (File.Exists(written))
            {
                File.Copy(written, staging, overwrite: true);
                File.Move(staging, Kept, overwrite: true);
            }
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The next start compiles at first call, as its note could not be kept: {refusal.Message}");
        }
        finally
        {
            File.Delete(staging);
            Directory.Delete(folder, recursive: true);
        }
    }
}
