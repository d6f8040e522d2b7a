using System.Runtime.InteropServices;
using Engine.Rendering;
using Texture = Engine.Rendering.Texture;

namespace Desktop.Graphics;

/// <summary>
/// One frame's draws, kept for another thread to carry out while the world moves on. What the world changes in place
/// is copied: a material's look, the limbs' poses, a batch's corners. A mesh's draw keeps only the triangles that could
/// be seen, which this thread has time to pick out and the renderer's would not. Filled again for each frame, it keeps
/// its memory.
/// </summary>
/// <param name="isMultisampled">Whether the picture has several samples to a pixel.</param>
sealed class FrameRecording(bool isMultisampled = true) : IGraphics
{
    // Room for a heavy frame from the start, so that a fight does not grow it: twice the budget of draws, half of them
    // jointed bodies with every limb, the corners of a full batch of quads, and a few dozen views, clips and clears.
    const int DrawsAhead = 512;
    const int SettingsAhead = 64;
    const int PosesAhead = DrawsAhead / 2 * Skin.MostLimbs;
    const int CornersAhead = FlatBatch.MostQuads * 4;
    const int KeptAhead = 3 * 64 * 1024;

    readonly Items<(Command Kind, int Item)> _commands = new(2 * DrawsAhead);
    readonly Items<Colour?> _clears = new(SettingsAhead);
    readonly Items<(View View, Illumination Light)> _views = new(SettingsAhead);
    readonly Items<Area2?> _clips = new(SettingsAhead);
    readonly Items<(MeshDraw Draw, int FirstPose, int PoseCount, int FirstKept, int KeptCount)> _meshes =
        new(DrawsAhead);
    readonly Items<(int FirstCorner, int Count, Texture? Page, FlatDepth Depth, bool Opaque)> _quads = new(DrawsAhead);
    readonly Items<Matrix4x4> _poses = new(PosesAhead);
    readonly Items<FlatVertex> _corners = new(CornersAhead);
    readonly Items<int> _kept = new(KeptAhead);
    readonly TriangleCull _cull = new() { LeavesOutSpecks = !isMultisampled };
    readonly List<Material> _looks = [.. Enumerable.Range(0, DrawsAhead).Select(_ => new Material())];
    readonly List<Texture> _pages = [];
    Matrix4x4? _viewProjection;

    enum Command { Clear, SetView, SetClip, DrawMesh, DrawQuads }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Every draw's kept indices, one after another: each draw's are a slice of these.</summary>
    public ReadOnlyMemory<int> Kept => _kept.Slice(0, _kept.Count);

    /// <summary>The textures that the draws read, each once.</summary>
    public ReadOnlySpan<Texture> Pages => CollectionsMarshal.AsSpan(_pages);

    /// <summary>Rows of textures that the card must be sent before the draws.</summary>
    public List<(Texture Texture, int FirstRow, int RowCount)> Rows { get; } = [];

    /// <summary>Textures whose copies on the card are to be given back before the draws.</summary>
    public List<Texture> Forgotten { get; } = [];

    /// <summary>Where asked for: the frame as drawn, before it was shown.</summary>
    public Texture? Picture { get; set; }

    /// <summary>Forgets the last frame.</summary>
    public void Begin(int width, int height)
    {
        (Width, Height) = (width, height);
        _commands.Clear();
        _clears.Clear();
        _views.Clear();
        _clips.Clear();
        _meshes.Clear();
        _quads.Clear();
        _poses.Clear();
        _corners.Clear();
        _kept.Clear();
        _pages.Clear();
        _viewProjection = null;
        Rows.Clear();
        Forgotten.Clear();
        Picture = null;
    }

    public void Clear(Colour? colour) => Add(Command.Clear, _clears, colour);

    public void SetView(in View view, in Illumination light)
    {
        _viewProjection = view.ViewProjection;
        Add(Command.SetView, _views, (view, light));
    }

    public void SetClip(Area2? pixels) => Add(Command.SetClip, _clips, pixels);

    public void DrawMesh(in MeshDraw draw)
    {
        var (firstKept, kept) = (_kept.Count, Cull(draw));
        if (kept == 0) return;
        if (_looks.Count == _meshes.Count)
        {
            using (FirstUse.Begin()) _looks.Add(new Material());
        }
        var look = _looks[_meshes.Count];
        CopyLook(draw.Material, look);
        // Worked out on this thread, where meshes change, so that the render thread only reads them.
        if (draw.Material.Blend is Blend.OutlineMask or Blend.OutlineFill) _ = draw.Mesh.SmoothNormals;
        var (firstPose, poses) = (_poses.Count, draw.LimbPoses.Length);
        draw.LimbPoses.Span.CopyTo(_poses.Append(poses));
        Add(Command.DrawMesh, _meshes,
            (draw with { Material = look, LimbPoses = default }, firstPose, poses, firstKept, Math.Max(kept, 0)));
    }

    public void DrawQuads(ReadOnlySpan<FlatVertex> corners, Texture? page, FlatDepth depth, bool opaque)
    {
        int firstCorner = _corners.Count;
        if (page is not null && !_pages.Contains(page)) _pages.Add(page);
        var room = _corners.Append(corners.Length);
        int count = _viewProjection is { } viewProjection
            ? KeepInView(corners, viewProjection, room) : Copy(corners, room);
        _corners.GiveBack(corners.Length - count);
        if (count > 0) Add(Command.DrawQuads, _quads, (firstCorner, count, page, depth, opaque));
    }

    static int Copy(ReadOnlySpan<FlatVertex> corners, Span<FlatVertex> room)
    {
        corners.CopyTo(room);
        return corners.Length;
    }

    /// <summary>
    /// Keeps the quads that are not wholly beyond one side of the view, which the renderer would shade and set up only
    /// to throw away: most of a sky's dome is behind the eye or to its sides.
    /// </summary>
    static int KeepInView(ReadOnlySpan<FlatVertex> corners, in Matrix4x4 viewProjection, Span<FlatVertex> kept)
    {
        int count = 0;
        for (int first = 0; first + 3 < corners.Length; first += 4)
        {
            var quad = corners.Slice(first, 4);
            int beyond = ~0;
            foreach (ref readonly var corner in quad)
                beyond &= TriangleCull.SidesBeyond(Vector4.Transform(corner.Position, viewProjection));
            if (beyond != 0) continue;
            quad.CopyTo(kept[count..]);
            count += 4;
        }
        return count;
    }

    /// <summary>Makes the same calls, in the same order, with what was copied.</summary>
    public void Replay(IGraphics graphics)
    {
        foreach (var (kind, item) in _commands.All)
        {
            switch (kind)
            {
                case Command.Clear:
                    graphics.Clear(_clears[item]);
                    break;
                case Command.SetView:
                    ref readonly var view = ref _views[item];
                    graphics.SetView(view.View, view.Light);
                    break;
                case Command.SetClip:
                    graphics.SetClip(_clips[item]);
                    break;
                case Command.DrawMesh:
                    var (draw, firstPose, poses, firstKept, kept) = _meshes[item];
                    graphics.DrawMesh(poses == 0 && kept == 0 ? draw : draw with
                    {
                        LimbPoses = _poses.Slice(firstPose, poses),
                        Kept = _kept.Slice(firstKept, kept),
                    });
                    break;
                case Command.DrawQuads:
                    var (firstCorner, count, page, depth, opaque) = _quads[item];
                    graphics.DrawQuads(_corners.Slice(firstCorner, count).Span, page, depth, opaque);
                    break;
            }
        }
    }

    /// <summary>Every field of a material that drawing reads.</summary>
    internal static void CopyLook(Material from, Material to)
    {
        (to.Blend, to.Tint, to.Emissive, to.Rim) = (from.Blend, from.Tint, from.Emissive, from.Rim);
        (to.Shine, to.VertexColours, to.SelfLit, to.Unlit) = (from.Shine, from.VertexColours, from.SelfLit, from.Unlit);
        (to.Fogged, to.TwoSided, to.OutlineWidth) = (from.Fogged, from.TwoSided, from.OutlineWidth);
    }

    /// <summary>Keeps the indices of the triangles that could be seen; returns how many, or -1 for all.</summary>
    int Cull(in MeshDraw draw)
    {
        if (_viewProjection is not { } viewProjection || !TriangleCull.Applies(draw)) return -1;

        var room = _kept.Append(draw.IndexCount);
        int kept = _cull.Cull(draw, DrawState.FrontFaces(draw), viewProjection, new Vector2(Width, Height) / 2, room);
        _kept.GiveBack(draw.IndexCount - kept);
        if (kept < draw.IndexCount) return kept;

        _kept.GiveBack(kept);
        return -1;
    }

    void Add<T>(Command kind, Items<T> items, T item)
    {
        _commands.Append(1)[0] = (kind, items.Count);
        items.Append(1)[0] = item;
    }

    /// <summary>
    /// Like a list, but it hands out slices of its array as memory, and growing it counts as work at first use.
    /// </summary>
    sealed class Items<T>(int room)
    {
        T[] _items = new T[room];

        public int Count { get; private set; }

        public ReadOnlySpan<T> All => _items.AsSpan(0, Count);

        public ref readonly T this[int index] => ref _items[index];

        public void Clear() => Count = 0;

        /// <summary>Room for so many more, to be filled by the caller.</summary>
        public Span<T> Append(int count)
        {
            if (Count + count > _items.Length)
            {
                using (FirstUse.Begin()) Array.Resize(ref _items, Math.Max(Count + count, _items.Length * 2));
            }
            Count += count;
            return _items.AsSpan(Count - count, count);
        }

        /// <summary>Forgets so many of the last.</summary>
        public void GiveBack(int count) => Count -= count;

        public ReadOnlyMemory<T> Slice(int start, int length) => _items.AsMemory(start, length);
    }
}
