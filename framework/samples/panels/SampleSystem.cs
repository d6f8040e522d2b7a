using System.Globalization;

namespace ZirkPackage.Sample;

// Stand-ins and readouts for the components that work out of sight: in the log, on the back key, in a camera.

/// <summary>Shows the newest lines of the log, so that what only logs can be seen.</summary>
public sealed class SampleLogTail : Keeper
{
    public required Label label;
    public int lines = 3;

    // The log is also written from the save's thread; the label is written here only.
    readonly Lock _gate = new();
    readonly Queue<string> _tail = new();
    bool _hasNews;

    protected override void DoOnEnable() => Log.Written += Take;

    protected override void DoOnDisable() => Log.Written -= Take;

    protected override void Keep()
    {
        string text;
        lock (_gate)
        {
            if (!_hasNews) return;
            (text, _hasNews) = (string.Join('\n', _tail), false);
        }
        // Outside the lock: the log holds its own while it hands a line over, and a label may log.
        label.Text = text;
    }

    void Take(LogLevel level, string message)
    {
        lock (_gate)
        {
            _tail.Enqueue(message);
            while (_tail.Count > lines) _tail.Dequeue();
            _hasNews = true;
        }
    }
}

/// <summary>
/// Stands in for the player's browser while its page shows: an address that is asked for is written on a label and
/// opened nowhere.
/// </summary>
public sealed class SampleBrowser : Component
{
    public required Label label;

    Action<string>? _opener;

    protected override void OnEnable() => (_opener, Platform.Opener) = (Platform.Opener, Show);

    protected override void OnDisable() => Platform.Opener = _opener;

    void Show(string address) => label.Text = address;
}

/// <summary>Takes the back key, while it is asked to, before the manager opens its quit dialogue.</summary>
public sealed class SampleBackKeeper : BackProcHandler
{
    public required Label label;
    public bool keeps;

    int _taken;

    public void Toggle()
    {
        keeps = !keeps;
        Show();
    }

    /// <summary>What the back key comes to when no open menu takes it.</summary>
    public void Unanswered() => MenuManager.Instance.IfAlive()?.PopDefaultBackEventMenu();

    public override bool Handler()
    {
        if (!keeps) return false;
        _taken++;
        Show();
        return true;
    }

    protected override void OnEnable() => Show();

    void Show() => label.Text = $"{(keeps ? "Keeping" : "Letting go")} · kept {_taken}";
}

/// <summary>Places a copy of an object with recorded lightmap coordinates, and tells what its view was given.</summary>
public sealed class SampleBakedCopy : Component
{
    public required SceneObject template;
    public required SceneObject stage;
    public required Label label;

    int _placed;

    public void Place()
    {
        SceneObject copy = template.Clone(template.LocalPosition, template.LocalRotation);
        copy.SetParent(stage, keepWorldPose: false);
        (copy.LocalPosition, copy.LocalScale) = (template.LocalPosition + new Vector3(_placed++ % 3 * 40, 0, 0), template.LocalScale);
        copy.SetActive(true);
        label.Text = copy.Get<MeshView>()?.Lightmap is ({ } index, { } scaleOffset)
            ? string.Create(CultureInfo.InvariantCulture, $"Map {index}: {scaleOffset.X:0.##} × {scaleOffset.Y:0.##} at {scaleOffset.Z:0.##}, {scaleOffset.W:0.##}")
            : "No lightmap";
    }
}

/// <summary>Repaints a skin with the next set of colours, and counts the vertices that the paint reached.</summary>
public sealed class SampleRepaint : Component
{
    public required SkinMeshVertexColorDirect direct;
    public required Label label;
    public Colour[] palette = [];

    int _next;

    public void Next()
    {
        if (palette.Length == 0) return;
        SkinMeshVertexColorProp target = direct.target;
        target.color = [.. target.color.Select((_, tag) => palette[(_next + tag) % palette.Length])];
        _next++;
        direct.UpdateMeshInEditor();

        ReadOnlySpan<Vertex> source = target.mesh.Vertices;
        ReadOnlySpan<Vertex> shown = target.skinMesh.Mesh is { } mesh ? mesh.Vertices : [];
        int painted = 0;
        for (int i = 0; i < Math.Min(source.Length, shown.Length); i++)
            if (source[i].Colour != shown[i].Colour) painted++;
        label.Text = $"Painted {painted} of {shown.Length}";
    }
}

/// <summary>Makes copies of a template by the short name that a <see cref="ResProvider"/> gives it.</summary>
public sealed class SampleShortNames : Component
{
    public required string resName;
    public required SceneObject stage;
    public required Label label;

    int _made;

    public void Make()
    {
        SceneObject? copy = Res.InstanceResource(resName, stage);
        if (copy is null)
        {
            label.Text = $"No '{resName}'";
            return;
        }
        // It came at the template's place in the world, which is far too large a place on a canvas.
        (copy.LocalPosition, copy.LocalScale) = (new Vector3((_made % 4 - 1.5f) * 72, 0, 0), Vector3.One);
        label.Text = $"'{resName}' × {++_made}";
    }
}

/// <summary>Quiets the log as the settings may, and shows whether the object of a <see cref="DebugRecovery"/> lives.</summary>
public sealed class SampleLogSwitch : Component
{
    public required string keeperName;
    public required Label label;

    public void Quiet()
    {
        Log.IsVerbose = false;
        Show();
    }

    /// <summary>Its object goes at the frame's end, and the log is heard again from then.</summary>
    public void Release()
    {
        Scenes.FindObject(keeperName)?.Destroy();
        After(0, Show);
    }

    protected override void OnEnable() => Show();

    void Show() => label.Text =
        $"{(Scenes.FindObject(keeperName) is null ? "Released" : "Kept from the start")} · log {(Log.IsVerbose ? "on" : "off")}";
}

/// <summary>Names the face and size of a text in the world, whenever they change.</summary>
public sealed class SampleLookReadout : Keeper
{
    public required WorldLabel source;
    public required Label label;

    (FontFace Font, float Size) _shown;

    protected override void Keep()
    {
        if (_shown == (source.Font, source.FontSize)) return;
        _shown = (source.Font, source.FontSize);
        label.Text = string.Create(CultureInfo.InvariantCulture, $"{source.Font.Name} · {source.FontSize:0}");
    }
}

/// <summary>Keeps a camera's view as wide as another's, which a zoom or the window's shape may change.</summary>
public sealed class SampleCameraTwin : Keeper
{
    public required Camera source, copy;

    protected override void Keep() =>
        (copy.FieldOfView, copy.OrthographicSize) = (source.FieldOfView, source.OrthographicSize);
}
