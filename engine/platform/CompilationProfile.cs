using System.Runtime;

namespace Engine;

/// <summary>
/// Has the runtime note which methods a run compiles, and compile those on spare cores from the start of the next run,
/// ahead of their first call. The precompiled images lack the framework's generic code made for the game's own types
/// (the lists, dictionaries and queries of its content), and compiling that at its first call held the start's main
/// thread for some 400 ms, and a fight's for some 5 ms at a time as its first enemies of a kind came on. The start
/// and each scene keep a note of their own, so that a run that goes straight to the endless field does not lose what
/// the one before it learned in the campaign. The notes belong to a build, so they are kept beside the program. Each
/// run writes its own in a folder of its own and then puts them in place one by one, each in one step, so that runs
/// side by side never mix theirs.
/// </summary>
public static class CompilationProfile
{
    const string StartName = "start";
    const string Extension = ".jitprofile";
    const string StagingSuffix = ".new";

    // Each part of a run is noted once: a scene entered again would only note the little that is new by then, and
    // write that over what its first entry learned.
    static readonly HashSet<string> Noted = [];
    static string? _ownFolder;

    // The runtime writes the note before out and reads the next one in within the call, some 30 ms that a covered
    // frame would wait for. The calls are made in turn on another thread, so the notes stay in the order entered.
    static Task _entered = Task.CompletedTask;

    static string KeptFolder => AppContext.BaseDirectory;

    /// <summary>
    /// As early in a run as can be; once a process. A run that may not write a temporary folder compiles at first call.
    /// </summary>
    public static void Begin()
    {
        if (_ownFolder is not null) return;
        try
        {
            _ownFolder = Directory.CreateTempSubdirectory("brasswick-jit-").FullName;
            foreach (string kept in Directory.GetFiles(KeptFolder, "*" + Extension))
                File.Copy(kept, Path.Combine(_ownFolder, Path.GetFileName(kept)));
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The last run's notes of what it compiled are not used: {refusal.Message}");
            if (_ownFolder is null) return;
        }
        Noted.Clear();
        Noted.Add(StartName);
        ProfileOptimization.SetProfileRoot(_ownFolder);
        ProfileOptimization.StartProfile(StartName + Extension);
    }

    /// <summary>
    /// Ends the note of what came before and goes on in the note of a scene that is about to be loaded, which has the
    /// spare cores compile what the last load of that scene compiled while this one goes on. Nothing happens before
    /// <see cref="Begin"/>, nor for a scene that has been noted already: the note before goes on.
    /// </summary>
    public static void Enter(string scene)
    {
        if (_ownFolder is null || scene.Length == 0 || scene.IndexOfAny(NotInNames) >= 0 || !Noted.Add(scene)) return;
        string note = scene + Extension;
        _entered = _entered.ContinueWith(_ => ProfileOptimization.StartProfile(note), TaskScheduler.Default);
    }

    static readonly char[] NotInNames = [.. Path.GetInvalidFileNameChars(), '.'];

    /// <summary>
    /// Ends the notes and keeps them for the next run, unless the program's folder may not be written.
    /// </summary>
    public static void Keep()
    {
        if (_ownFolder is not { } folder) return;
        _ownFolder = null;
        _entered.Wait();
        // No name ends the note, and the runtime writes it out.
        ProfileOptimization.StartProfile(null);
        try
        {
            foreach (string part in Noted)
            {
                string written = Path.Combine(folder, part + Extension);
                if (File.Exists(written)) Put(written);
            }
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The next start compiles at first call, as its notes could not be kept: {refusal.Message}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static void Put(string written)
    {
        string kept = Path.Combine(KeptFolder, Path.GetFileName(written));
        string staging = $"{kept}.{Environment.ProcessId}{StagingSuffix}";
        try
        {
            File.Copy(written, staging, overwrite: true);
            File.Move(staging, kept, overwrite: true);
        }
        finally
        {
            File.Delete(staging);
        }
    }
}
