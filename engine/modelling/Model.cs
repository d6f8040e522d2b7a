using Engine.Rendering;

namespace Engine.Modelling;

/// <summary>A mesh written as a list of shaped parts. Its triangles are made when they are first asked for.</summary>
public sealed class Model : Mesh
{
    // A place holds some 50 MB of light maps while it bakes, and spreads itself over every core: more places at once
    // would only raise the peak of memory.
    static readonly SemaphoreSlim PlacesBaking = new(2);

    readonly Part _root;
    readonly Scenery? _scenery;
    readonly float _shade;
    readonly Source _source;
    Task? _baking;

    internal Model(ContentNode node, ContentReader reader)
    {
        _source = node.Source;
        _root = new ModelReader(reader).ReadModel(node);
        _scenery = reader.Read<Scenery?>((node as MapNode)?["scenery"], null);
        _shade = reader.Read((node as MapNode)?["shade"], 1f);
        // A place is the longest bake of any scene, and a scene that names one is about to be shown: waiting for the
        // rest of its template to be built first would hold up the whole load.
        if (_scenery is not null && Viewport.IsShown) BakeInBackground();
    }

    /// <summary>The box round each part that is marked solid, and where that part is.</summary>
    public IEnumerable<(Bounds Box, Matrix4x4 Pose)> SolidParts => _root.UnfoldSolid()
        .Where(placed => placed.Part.Shape is not null)
        .Select(placed => (placed.Part.Shape!.Value.Bounds, placed.Pose));

    public override string ToString() => Name != "" ? base.ToString() : $"{GetType().Name} at {_source}";

    internal bool IsBakedOrBaking => Version > 0 || _baking is not null;

    /// <summary>
    /// Makes its triangles on another thread, and joins them into its own arrays there too. Whoever asks for them
    /// while that thread works waits for the rest; if it has not begun, the asker bakes them itself rather than wait
    /// in the queue.
    /// </summary>
    public override void BakeInBackground()
    {
        if (Version == 0) _baking ??= Task.Run(BakeInTurn);
    }

    protected override void Build()
    {
        SetChunks(Bake().Select(chunk => (chunk, Matrix4x4.Identity)));
        _baking = null;
    }

    async Task BakeInTurn()
    {
        if (_scenery is null)
        {
            FirstUse.InBackground(Prebake);
            return;
        }
        await PlacesBaking.WaitAsync().ConfigureAwait(false);
        try
        {
            FirstUse.InBackground(Prebake);
        }
        finally
        {
            PlacesBaking.Release();
        }
    }

    Mesh[] Bake()
    {
        var parts = _root.Unfold();
        return _scenery != null ? SceneryBaker.Bake(parts, _scenery) : [PieceBaker.Bake(Facet.Of(parts), _shade)];
    }
}
