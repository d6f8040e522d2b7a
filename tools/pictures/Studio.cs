using ZirkPackage;

namespace Tools;

/// <summary>Puts one model, template or scene on show, with whichever of camera, light and canvas it lacks.</summary>
public sealed class Studio : IDisposable
{
    const float FrameTime = 1f / 60;
    const string Props = "Tools/";
    const float Elevation = 16;
    const float Margin = 1.02f;
    const float EyeHeight = 1.6f;
    const float SightLine = 10;

    readonly Camera _camera;
    readonly bool _isOwnCamera;
    int _frames;

    /// <param name="entries">Shown together: the subject, and any more templates or a lighting preset.</param>
    /// <param name="reveal">The names of inactive objects to activate, such as a scene's menus.</param>
    public Studio(IEnumerable<Entry> entries, IEnumerable<string> reveal)
    {
        foreach (var entry in entries.Where(IsShowable)) Bring(entry);
        if (SunLight.Current is null) Prop("studioLight");
        foreach (var preset in entries.Select(entry => entry.Value).OfType<RenderSettingGrab>()) preset.AdjustSetting();
        foreach (string name in reveal) Reveal(name);

        var own = Camera.Main ?? Camera.All.FirstOrDefault(camera => camera.Clear != CameraClear.Depth);
        (_camera, _isOwnCamera) = (own ?? Prop("studioCamera").Require<Camera>(), own is not null);
    }

    /// <summary>Holds every mesh, or else all that is drawn now.</summary>
    public static Bounds Extent
    {
        get
        {
            Drawable[] all = [.. Scenes.FindAll<Drawable>().Where(each => each.Enabled)];
            return (all.Any(each => each is MeshView) ? all.OfType<MeshView>() : all.AsEnumerable())
                .Aggregate(Bounds.Empty, (box, each) => box.Including(each.Bounds));
        }
    }

    /// <summary>A place is seen as its player first sees it: from the eye at the first stand, down the field.</summary>
    public static (Vector3 Eye, Vector3 Ahead)? FirstStand
    {
        get
        {
            SceneObject? stand = Scenes.Find<ZirkPackage.Brasswick.MarkerPlayerPos>()?.Owner
                ?? Scenes.Find<ZirkPackage.Brasswick.MarkerInfinityPlayerPos>()?.Owner;
            if (stand is null) return null;
            var eye = stand.Position + Vector3.UnitY * EyeHeight;
            return (eye, eye + stand.Forward * SightLine);
        }
    }

    /// <summary>
    /// The entry of that name, or "Folder/name"; a template is preferred to a model of the same name.
    /// </summary>
    public static Entry? Find(string path)
    {
        int slash = path.LastIndexOf('/');
        return Library.Entries(slash < 0 ? "" : path[..slash]).Where(entry => entry.Name == path[(slash + 1)..])
            .Where(entry => IsShowable(entry) || entry.Type == typeof(RenderSettingGrab))
            .MinBy(entry => entry.Type != typeof(SceneObject));
    }

    /// <summary>
    /// Steps the world to that time since the subject appeared, and returns all the room that it took meanwhile.
    /// </summary>
    public Bounds RunUntil(float seconds)
    {
        var room = Extent;
        for (; _frames == 0 || _frames * FrameTime < seconds; _frames++)
        {
            World.Step(FrameTime);
            room = room.Including(Extent);
        }
        return room;
    }

    /// <summary>
    /// Fills the picture with the box, seen from that many degrees round from +z. A scene's own camera stays.
    /// </summary>
    public void Frame(Bounds box, float bearing)
    {
        if (_isOwnCamera || box.IsEmpty) return;
        var rotation = Rotations.Euler(Elevation, bearing + 180, 0);
        var seen = Bounds.Around(default, box.Size).Transformed(Matrix4x4.CreateFromQuaternion(rotation.Inverse())).Max;
        // The near face of the box is the widest in view, and it lies half the box's depth before its centre.
        float distance = Math.Max(seen.Y, seen.X / Viewport.Aspect) * Margin
            / MathF.Tan(float.DegreesToRadians(_camera.FieldOfView / 2)) + seen.Z;
        distance = Math.Max(distance, seen.Z * 1.5f + _camera.Near);
        Aim(box.Centre - rotation.Turn(Vector3.UnitZ) * distance, box.Centre);
    }

    public void Aim(Vector3 from, Vector3 at)
    {
        _camera.Owner.Position = from;
        _camera.Owner.LookAt(at);
    }

    public void Zoom(float fieldOfView) => _camera.FieldOfView = fieldOfView;

    public void Dispose()
    {
        foreach (var root in Scenes.Loaded.SelectMany(scene => scene.Roots).ToArray()) root.DestroyNow();
    }

    static bool IsShowable(Entry entry) => entry.Type == typeof(SceneObject) || entry.Type.IsAssignableTo(typeof(Mesh));

    static SceneObject Prop(string name) => Library.Load<SceneObject>(Props + name)!.Clone();

    static void Bring(Entry entry)
    {
        if (Library.Entries(Scenes.Folder).Contains(entry)) Scenes.LoadNow(entry.Name, additive: true);
        else if (entry.Value is Mesh mesh) Prop("studioStand").Require<MeshView>().Mesh = mesh;
        else if (entry.Value is SceneObject template) Bring(template);
    }

    static void Bring(SceneObject template)
    {
        bool needsCanvas = template.Rect is not null && template.Get<UiCanvas>() is null;
        var shown = template.Clone(needsCanvas ? Prop("studioCanvas").GetBelow<UiCanvas>()!.Owner : null);
        shown.SetActive(true);
        if (shown.Get<ParticleEmitter>() is { Starts: ParticleStart.ByCode } emitter) emitter.Emit(1);
    }

    static void Reveal(string name)
    {
        var found = Scenes.Roots.SelectMany(root => root.Tree()).FirstOrDefault(each => each.Name == name);
        if (found is null) Log.Error($"There is no object named '{name}' to show.");
        found?.SetActive(true);
    }
}
