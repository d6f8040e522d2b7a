/*
 * Collects what one view may show, then sorts it and sends it to the device as meshes and batched
 * quads. Begin sets the view, each Offer hands the queue to a drawable, which answers through the
 * Add methods, and Draw paints all entries and empties the lists. The reach, culling shape and
 * opacity of an Offer are kept in fields, so Sees and Add depend on the latest one.
 */
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>The stages of one view's drawing, in order.</summary>
enum DrawStage { Solid, Sky, Shadows, OutlineMasks, OutlineFills, SeeThrough, Glows, OnTop }

/// <summary>
/// Culls what one view is offered and draws the rest: solids near to far, see-through things far to near.
/// </summary>
sealed class DrawQueue(IGraphics graphics, FlatBatch flats)
{
    readonly List<Entry> _entries = [];
    readonly List<MeshDraw> _meshes = [];
    View _view;
    float _reach;
    bool _spherical;
    float _opacity;

    public bool IsEmpty => _entries.Count == 0;

    public void Begin(in View view, in Illumination light)
    {
        _view = view;
        flats.SetView(view, light);
    }

    /// <param name="reach">The distance beyond which it is not drawn; 0 for none.</param>
    public void Offer(Drawable drawable, float reach = 0, bool spherical = false, float opacity = 1)
    {
        (_reach, _spherical, _opacity) = (reach, spherical, opacity);
        drawable.Submit(this);
    }

    public bool Sees(in Bounds box) => _view.Sees(box) && (_reach <= 0 || DistanceTo(box) <= _reach);

    public void Add(in MeshDraw draw, in Bounds box)
    {
        var stage = draw.Material.Blend switch
        {
            Blend.Opaque => DrawStage.Solid,
            Blend.OutlineMask => DrawStage.OutlineMasks,
            Blend.OutlineFill => DrawStage.OutlineFills,
            _ => DrawStage.SeeThrough,
        };
        // This must run before the mesh is appended: the entry stores the present mesh count,
        // which is the index the mesh is about to get.
        Add(stage, box, null);
        _meshes.Add(draw with { Tint = draw.Tint.WithAlpha(draw.Tint.A * _opacity) });
    }

    public void Add(DrawStage stage, in Bounds box, FlatDrawable? flat)
    {
        float depth = _view.DepthOf(box.Centre);
        // Entries sort by ascending rank, so negating the depth puts far ones first: depths 3 and
        // 8 become -3 and -8, and the one at 8 is drawn before the one at 3.
        float rank = stage == DrawStage.Solid ? depth : -depth;
        _entries.Add(new Entry(stage, rank, _entries.Count, flat, _meshes.Count, _opacity));
    }

    /// <summary>The sky comes after the solids, so that only the pixels they left are painted.</summary>
    public void Draw(Sky? sky = null)
    {
        var entries = CollectionsMarshal.AsSpan(_entries);
        entries.Sort();
        int next = 0;
        while (next < entries.Length && entries[next].Stage < DrawStage.Sky) Draw(entries[next++]);
        if (sky is not null) SkyPainter.Paint(sky, flats);
        while (next < entries.Length) Draw(entries[next++]);
        flats.Flush();
        _entries.Clear();
        _meshes.Clear();
    }

    void Draw(in Entry entry)
    {
        if (entry.Flat is { } flat)
        {
            flats.Depth = entry.Stage == DrawStage.OnTop ? FlatDepth.Overlay : FlatDepth.World;
            flats.Tint = flat.Tint.WithAlpha(flat.Tint.A * entry.Opacity);
            flat.PaintInto(flats);
            return;
        }
        // Quads still waiting in the batch come earlier in the order, so they must reach the
        // device before this mesh.
        flats.Flush();
        graphics.DrawMesh(CollectionsMarshal.AsSpan(_meshes)[entry.Mesh]);
    }

    /// <summary>
    /// Both ways measure to the nearest part of the box. The flat way takes half the box's extent
    /// along the view off its centre's depth: a 2 metre cube centred 10 metres straight ahead,
    /// square to the view, is at 9.
    /// </summary>
    float DistanceTo(in Bounds box) => _spherical
        ? Vector3.Distance(_view.Eye, Vector3.Clamp(_view.Eye, box.Min, box.Max))
        : _view.DepthOf(box.Centre) - Vector3.Dot(box.Size / 2, Vector3.Abs(_view.Forward));

    readonly record struct Entry(DrawStage Stage, float Rank, int Sequence, FlatDrawable? Flat, int Mesh, float Opacity)
        : IComparable<Entry>
    {
        /// <summary>
        /// Span sorting is not stable, so the sequence number keeps equal entries in the order they
        /// were added.
        /// </summary>
        public int CompareTo(Entry other) =>
            Stage != other.Stage ? Stage - other.Stage
            : Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Sequence - other.Sequence;
    }
}
