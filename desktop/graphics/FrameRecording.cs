using System.Runtime.InteropServices;
using Engine.Rendering;
using Texture = Engine.Rendering.Texture;

namespace Desktop.Graphics;

/// <summary>
/// One frame's draws, kept for another thread to carry out while the world moves on. What the world changes in place
/// is copied: a material's look, the limbs' poses, a batch's corners. Filled again for each frame, it keeps its memory.
/// </summary>
sealed class FrameRecording : IGraphics
{
    readonly List<(Command Kind, int Item)> _commands = [];
    readonly List<Colour?> _clears = [];
    readonly List<(View View, Illumination Light)> _views = [];
    readonly List<Area2?> _clips = [];
    readonly List<(MeshDraw Draw, int FirstPose, int PoseCount)> _meshes = [];
    readonly List<Material> _looks = [];
    readonly List<(int FirstCorner, int Count, Texture? Page, FlatDepth Depth, bool Opaque)> _quads = [];
    readonly GrowingArray<Matrix4x4> _poses = new();
    readonly GrowingArray<FlatVertex> _corners = new();
    readonly List<Texture> _pages = [];

    enum Command { Clear, SetView, SetClip, DrawMesh, DrawQuads }

    public int Width { get; private set; }

    public int Height { get; private set; }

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
        _pages.Clear();
        Rows.Clear();
        Forgotten.Clear();
        Picture = null;
    }

    public void Clear(Colour? colour) => Add(Command.Clear, _clears, colour);

    public void SetView(in View view, in Illumination light) => Add(Command.SetView, _views, (view, light));

    public void SetClip(Area2? pixels) => Add(Command.SetClip, _clips, pixels);

    public void DrawMesh(in MeshDraw draw)
    {
        if (_looks.Count == _meshes.Count) _looks.Add(new Material());
        var look = _looks[_meshes.Count];
        CopyLook(draw.Material, look);
        // Made here, where meshes are built, so that the render thread only reads them.
        if (draw.Material.Blend is Blend.OutlineMask or Blend.OutlineFill) _ = draw.Mesh.SmoothNormals;
        int firstPose = _poses.Count;
        draw.LimbPoses.Span.CopyTo(_poses.Append(draw.LimbPoses.Length));
        Add(Command.DrawMesh, _meshes, (draw with { Material = look, LimbPoses = default }, firstPose, draw.LimbPoses.Length));
    }

    public void DrawQuads(ReadOnlySpan<FlatVertex> corners, Texture? page, FlatDepth depth, bool opaque)
    {
        int firstCorner = _corners.Count;
        corners.CopyTo(_corners.Append(corners.Length));
        if (page is not null && !_pages.Contains(page)) _pages.Add(page);
        Add(Command.DrawQuads, _quads, (firstCorner, corners.Length, page, depth, opaque));
    }

    /// <summary>Makes the same calls, in the same order, with what was copied.</summary>
    public void Replay(IGraphics graphics)
    {
        foreach (var (kind, item) in CollectionsMarshal.AsSpan(_commands))
        {
            switch (kind)
            {
                case Command.Clear:
                    graphics.Clear(_clears[item]);
                    break;
                case Command.SetView:
                    var (view, light) = _views[item];
                    graphics.SetView(view, light);
                    break;
                case Command.SetClip:
                    graphics.SetClip(_clips[item]);
                    break;
                case Command.DrawMesh:
                    var (draw, firstPose, poses) = _meshes[item];
                    graphics.DrawMesh(poses == 0 ? draw : draw with { LimbPoses = _poses.Slice(firstPose, poses) });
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
        (to.Shine, to.VertexColours, to.SelfLit) = (from.Shine, from.VertexColours, from.SelfLit);
        (to.Unlit, to.Fogged, to.TwoSided, to.OutlineWidth) = (from.Unlit, from.Fogged, from.TwoSided, from.OutlineWidth);
    }

    void Add<T>(Command kind, List<T> items, T item)
    {
        _commands.Add((kind, items.Count));
        items.Add(item);
    }

    /// <summary>Like a list, but hands out slices of its array as memory.</summary>
    sealed class GrowingArray<T>
    {
        T[] _items = [];

        public int Count { get; private set; }

        public void Clear() => Count = 0;

        /// <summary>Room for so many more, to be filled by the caller.</summary>
        public Span<T> Append(int count)
        {
            if (Count + count > _items.Length) Array.Resize(ref _items, Math.Max(Count + count, _items.Length * 2));
            Count += count;
            return _items.AsSpan(Count - count, count);
        }

        public ReadOnlyMemory<T> Slice(int start, int length) => _items.AsMemory(start, length);
    }
}
