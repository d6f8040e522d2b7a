using Engine.Modelling;

namespace Engine;

/// <summary>The loaded scenes. A scene is the children of a template in the content's "scenes" folder.</summary>
public static class Scenes
{
    public const string Folder = "scenes";

    /// <summary>What a scene's objects throw or fire is baked with it: the grenade in the player's hand.</summary>
    const int SpawnsToBake = 1;

    static readonly List<Scene> LoadedScenes = [new("")];
    static readonly Queue<SceneLoad> Pending = new();
    static readonly HashSet<SceneObject> WalkedTemplates = [];

    static Scenes() => Statics.OnReset(() =>
    {
        LoadedScenes.Clear();
        LoadedScenes.Add(Active = new Scene(""));
        Persistent.RootList.Clear();
        Pending.Clear();
        WalkedTemplates.Clear();
        Entered = null;
    });

    /// <summary>Raised after a scene's objects have been created and enabled.</summary>
    public static event Action<SceneLoad>? Entered;

    /// <summary>The scene that new objects without a parent go to.</summary>
    public static Scene Active { get; set; } = LoadedScenes[0];

    /// <summary>The home of objects that outlive every load.</summary>
    public static Scene Persistent { get; } = new("[Persistent]");

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>A snapshot of the roots of all scenes, the persistent ones last.</summary>
    public static SceneObject[] Roots => [.. LoadedScenes.SelectMany(scene => scene.Roots), .. Persistent.Roots];

    public static Scene? Named(string name) => LoadedScenes.Find(scene => scene.Name == name);

    /// <summary>Brings a scene in between two later frames. Unless additive, it replaces all the others.</summary>
    public static SceneLoad Load(string name, bool additive = false)
    {
        if (!additive) CompilationProfile.Enter(name);
        var load = new SceneLoad(name, additive);
        Pending.Enqueue(load);
        return load;
    }

    /// <summary>Loads inside the call: for the first scene and for tools, never from a life step.</summary>
    public static Scene? LoadNow(string name, bool additive = false)
    {
        var load = new SceneLoad(name, additive);
        ReadAhead(name);
        Enter(load);
        return load.Scene;
    }

    /// <summary>Reads a scene that is soon to be loaded, and starts baking what it shows.</summary>
    public static void ReadAhead(string name)
    {
        // A bake is never undone and a template never changes, so walking a template again would start nothing new;
        // walking a battle's again cost a covered frame 10 to 50 ms.
        if (TemplateOf(name) is { } template && Viewport.IsShown && WalkedTemplates.Add(template))
            BakeAhead.Below(template, spawns: SpawnsToBake);
    }

    public static void Unload(Scene scene) => Unload([scene]);

    /// <summary>The first component of the kind on an active object.</summary>
    public static T? Find<T>() where T : class =>
        Roots.Where(root => root.IsActive).Select(root => root.GetBelow<T>())
            .FirstOrDefault(found => found is not null);

    public static T[] FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Roots.Where(root => includeInactive || root.IsActive)
            .SelectMany(root => root.GetAllBelow<T>(includeInactive))];

    /// <summary>A snapshot of the active objects of all scenes.</summary>
    public static IEnumerable<SceneObject> ActiveObjects() =>
        Roots.Where(root => root.IsActive).SelectMany(root => root.Tree(includeInactive: false));

    public static SceneObject? FindObject(string name) => ActiveObjects().FirstOrDefault(each => each.Name == name);

    public static SceneObject? FindTagged(string tag) => ActiveObjects().FirstOrDefault(each => each.Tag == tag);

    internal static void AdvanceLoads()
    {
        if (!Pending.TryPeek(out SceneLoad? load)) return;

        if (load.Progress < SceneLoad.Ready)
        {
            ReadAhead(load.Name);
            load.Progress = SceneLoad.Ready;
        }
        else if (!load.IsHeld)
        {
            Enter(Pending.Dequeue());
        }
    }

    static SceneObject? TemplateOf(string name) => Library.Load<SceneObject>($"{Folder}/{name}");

    static void Enter(SceneLoad load)
    {
        if (TemplateOf(load.Name) is { } template)
        {
            if (!load.IsAdditive) Unload([.. LoadedScenes], load.Scene = new Scene(load.Name));
            else LoadedScenes.Add(load.Scene = new Scene(load.Name));
            Cloner.CopyTree(template).PourInto(load.Scene);
        }
        load.Progress = 1;
        if (load.Scene is not null) Entered?.Invoke(load);
    }

    static void Unload(Scene[] scenes, Scene? successor = null)
    {
        // A disable step may spawn something new into the scene that is leaving.
        while (scenes.SelectMany(scene => scene.Roots).ToArray() is [_, ..] roots) SceneObject.DestroyTogether(roots);

        LoadedScenes.RemoveAll(scenes.Contains);
        if (LoadedScenes.Count == 0) LoadedScenes.Add(successor ?? new Scene(""));
        if (scenes.Contains(Active)) Active = LoadedScenes[0];
    }
}
