namespace Engine.Content;

/// <summary>
/// The content: templates and assets by "Folder/name", and other files by path. A name is found in its folder and in
/// any folder below it. Each entry is built when first asked for, and shared from then on.
/// </summary>
public static class Library
{
    const string FolderName = "content";

    static Shelf? _shelf;
    static Task _lent = Task.CompletedTask;
    static int _borrower;

    static Library() => Statics.OnReset(() =>
    {
        AwaitLent();
        _shelf = null;
    });

    /// <summary>The game's own content: the nearest folder of that name at or above the program.</summary>
    public static string GameFolder => FindGameFolder()
        ?? throw new DirectoryNotFoundException($"There is no '{FolderName}' folder beside the program.");

    /// <summary>Null where the program stands without its content, as one copied out of its folder does.</summary>
    public static string? FindGameFolder()
    {
        for (DirectoryInfo? above = new(AppContext.BaseDirectory); above is not null; above = above.Parent)
        {
            string folder = Path.Combine(above.FullName, FolderName);
            if (Directory.Exists(folder)) return folder;
        }
        return null;
    }

    /// <summary>The names that the entries built so far use.</summary>
    public static IReadOnlyList<Mention> Mentions => Shelf.Mentions;

    internal static Shelf Shelf
    {
        get
        {
            AwaitLentElsewhere();
            return _shelf ??= new Shelf([GameFolder]);
        }
    }

    /// <summary>
    /// Does content work on another thread, after any lent before it, for a while when the main thread asks for little
    /// or none. Whatever asks for content meanwhile on any other thread waits until the work is done, so the content is
    /// still read by one thread at a time. What the work throws is logged.
    /// </summary>
    public static void Lend(Action work) =>
        _lent = _lent.ContinueWith(_ => Borrow(work), CancellationToken.None, TaskContinuationOptions.None,
            TaskScheduler.Default);

    /// <summary>The work lent so far, all done.</summary>
    public static Task Lent => _lent;

    static void Borrow(Action work)
    {
        Volatile.Write(ref _borrower, Environment.CurrentManagedThreadId);
        try
        {
            work();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Content read ahead");
        }
        finally
        {
            Volatile.Write(ref _borrower, 0);
        }
    }

    /// <summary>
    /// Waits for content work lent to another thread, unless it is that thread which asks. What keeps its own record
    /// of content, beside the library's, asks before reading it.
    /// </summary>
    public static void AwaitLentElsewhere()
    {
        if (!_lent.IsCompleted && Environment.CurrentManagedThreadId != Volatile.Read(ref _borrower)) AwaitLent();
    }

    static void AwaitLent() => _lent.Wait();

    /// <summary>
    /// Reads from these folders in place of the game's own. A later one's file hides an earlier one's.
    /// </summary>
    public static void Open(params IEnumerable<string> folders)
    {
        AwaitLent();
        _shelf = new Shelf(folders);
    }

    /// <summary>
    /// Parses every file, and works out the plan of every class that content can name, on other threads, so that the
    /// first use of each is quick: the reflection of a stage's components took a tenth of its load.
    /// </summary>
    public static Task ReadAhead()
    {
        IReadOnlyList<ContentFile> files = Shelf.Files;
        Type[] classes = [.. ContentTypes.All.Where(type => !type.IsAbstract && !type.ContainsGenericParameters)];
        return Task.Run(() => Parallel.Invoke(
            () => Parallel.ForEach(files, file => _ = file.Root),
            () => Array.ForEach(classes, type => TypePlan.Of(type))));
    }

    /// <summary>An asset, a template or a component of its root. What is not there gives null and is a miss.</summary>
    public static T? Load<T>(string path) where T : class
    {
        T? value = TryLoad<T>(path);
        bool isTemplate = typeof(T) == typeof(SceneObject) || typeof(T).IsAssignableTo(typeof(Component));
        if (value is null) Misses.Record(isTemplate ? NameKind.Template : NameKind.Asset, path);
        return value;
    }

    /// <summary>For what may well be absent.</summary>
    public static T? TryLoad<T>(string path) where T : class => (T?)TryLoad(path, typeof(T));

    public static object? TryLoad(string path, Type type)
    {
        if (type.IsAssignableTo(typeof(Component)))
            return TryLoad<SceneObject>(path)?.Components.FirstOrDefault(type.IsInstanceOfType);

        if (!Shelf.Found.TryGetValue((path, type), out Entry? entry))
            Shelf.Found[(path, type)] = entry = Shelf.EntriesAt(path)
                .FirstOrDefault(each => each.Type.IsAssignableTo(type));
        return entry?.Value;
    }

    /// <summary>All of a class and its subclasses in a folder, in order of file and then as written.</summary>
    public static T[] LoadAll<T>(string folder) where T : class => typeof(T).IsAssignableTo(typeof(Component))
        ? [.. LoadAll<SceneObject>(folder).Select(template => template.Get<T>()).OfType<T>()]
        : [.. Entries(folder).Where(entry => entry.Type.IsAssignableTo(typeof(T))).Select(entry => entry.Value)
            .OfType<T>()];

    /// <summary>The entries of a folder, without building them.</summary>
    public static IEnumerable<Entry> Entries(string folder = "") => Shelf.EntriesIn(folder);

    /// <summary>The paths of the files in and below a folder that end in the extension, in order.</summary>
    public static IEnumerable<string> Files(string folder, string extension) => Shelf.PathsOnDisk.Keys.Where(path =>
        path.StartsWith(Shelf.Prefix(folder), StringComparison.Ordinal)
            && path.EndsWith(extension, StringComparison.Ordinal));

    /// <summary>Null when there is no such file. The path includes its extension.</summary>
    public static string? Text(string path) =>
        Shelf.PathsOnDisk.TryGetValue(path, out string? file) ? File.ReadAllText(file) : null;

    /// <inheritdoc cref="Text"/>
    public static byte[]? Bytes(string path) =>
        Shelf.PathsOnDisk.TryGetValue(path, out string? file) ? File.ReadAllBytes(file) : null;

    /// <summary>Reads a value as content would give it, such as the colour "brass 50%".</summary>
    public static T Parse<T>(string yaml) => new ContentReader(null).Read<T>(Yaml.Parse(yaml, "(text)"));
}
