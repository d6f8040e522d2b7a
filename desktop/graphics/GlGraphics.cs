using System.Runtime.InteropServices;
using Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Engine.Rendering.Texture;

namespace Desktop.Graphics;

/// <summary>Carries out the engine's draws with OpenGL 3.3. All blending is with premultiplied alpha.</summary>
sealed unsafe class GlGraphics : IGraphics
{
    const float OutlineReferenceHeight = 1080;

    // A software renderer's threads fill pixels only once flushed to. Handing them the frame in parts lets them work
    // while this thread transforms the rest, which takes a quarter off a frame. Yet each part costs its threads a
    // round of their own over the picture, so a heavy fight goes in two or three parts rather than five or six.
    const int TrianglesPerFlush = 12000;

    readonly GL _gl;
    readonly MeshShader _lit, _litLimbs, _solid, _solidLimbs;
    readonly ShaderProgram _outline;
    readonly ShaderProgram _plain;
    readonly ShaderProgram _textured;
    readonly (int Pose, int Tint, int Reach) _outlineUniforms;
    readonly UploadCache<Mesh, UploadedMesh> _meshes;
    readonly Dictionary<Texture, UploadedTexture> _textures = new(ReferenceEqualityComparer.Instance);
    readonly QuadStream _quads;
    readonly uint _keptIndices;
    DrawState? _state;
    ShaderProgram? _program;
    Matrix4x4 _viewProjection;
    Vector2 _size;
    int[]? _sentKeptOf;

    public GlGraphics(GL gl)
    {
        _gl = gl;
        (_lit, _litLimbs) = (new MeshShader(gl, false, isSolid: false), new MeshShader(gl, true, isSolid: false));
        (_solid, _solidLimbs) = (new MeshShader(gl, false, isSolid: true), new MeshShader(gl, true, isSolid: true));
        _outline = new ShaderProgram(gl, "outline.vert", "plain.frag");
        _plain = new ShaderProgram(gl, "flat.vert", "plain.frag");
        _textured = new ShaderProgram(gl, "flat.vert", "textured.frag");
        _outlineUniforms = (_outline.Uniform("pose"), _outline.Uniform("tint"), _outline.Uniform("reach"));
        _meshes = new(mesh => new UploadedMesh(gl, mesh));
        _quads = new QuadStream(gl);
        _keptIndices = gl.GenBuffer();
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        gl.Disable(EnableCap.Dither);
    }

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>Called after each part of a frame is handed to the renderer's threads.</summary>
    public Action? Flushed { get; set; }

    public void BeginFrame(int width, int height)
    {
        (_size, DrawCalls, Triangles) = (new Vector2(width, height), 0, 0);
        _sentKeptOf = null;
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _meshes.EndFrame();
    }

    /// <summary>Sets every switch and the program again at the next draw, after others have changed them.</summary>
    public void ForgetSwitches() => (_state, _program) = (null, null);

    /// <summary>
    /// Sends at once every draw's kept indices, of which a draw's own are a slice: the driver allocates a buffer's
    /// memory anew with each filling, which for every draw on its own cost more than the copying.
    /// </summary>
    public void SendKept(ReadOnlyMemory<int> kept)
    {
        // Not as indices: which buffer holds those belongs to the bound mesh.
        _gl.Fill(BufferTargetARB.CopyWriteBuffer, _keptIndices, kept.Span, BufferUsageARB.StreamDraw);
        _sentKeptOf = MemoryMarshal.TryGetArray(kept, out var sent) && sent.Offset == 0 ? sent.Array : null;
    }

    /// <summary>Gives the card rows of a texture's pixels, which are read before this returns.</summary>
    public void Send(Texture texture, int firstRow, int rowCount) => CopyOf(texture).Send(firstRow, rowCount);

    /// <summary>Gives back a texture's copy on the card.</summary>
    public void Forget(Texture texture)
    {
        if (_textures.Remove(texture, out var copy)) copy.Dispose();
    }

    public void Clear(Colour? colour)
    {
        Apply(DrawState.Writing);
        var buffers = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (colour is { } fill)
        {
            _gl.ClearColor(fill.R, fill.G, fill.B, 1);
            buffers |= ClearBufferMask.ColorBufferBit;
        }
        _gl.Clear(buffers);
    }

    public void SetView(in View view, in Illumination light)
    {
        (_viewProjection, _program) = (view.ViewProjection, null);
        foreach (var shader in (ReadOnlySpan<MeshShader>)[_litLimbs, _lit, _solidLimbs, _solid])
        {
            shader.Choose(light);
            Use(shader.Program);
            shader.SetScene(view, light);
        }
    }

    public void SetClip(Area2? pixels)
    {
        _gl.Switch(EnableCap.ScissorTest, pixels is not null);
        if (pixels is not { } area) return;
        var corner = Vector2.Round(Vector2.Clamp(area.Min, Vector2.Zero, _size));
        var size = Vector2.Round(Vector2.Clamp(area.Max, corner, _size)) - corner;
        _gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
    }

    public void DrawMesh(in MeshDraw draw)
    {
        bool outlines = draw.Material.Blend is Blend.OutlineMask or Blend.OutlineFill;
        var state = StateFor(draw);
        Apply(state);
        bool limbs = !draw.LimbPoses.IsEmpty;
        bool solid = draw.Material.Blend == Blend.Opaque && !state.Blends;
        var lit = solid ? (limbs ? _solidLimbs : _solid) : limbs ? _litLimbs : _lit;
        Use(outlines ? _outline : lit.Program);
        if (outlines) SetOutline(draw);
        else lit.SetSurface(draw);
        var mesh = _meshes.Get(draw.Mesh);
        mesh.Bind(withSmoothNormals: outlines, withLimbs: limbs);
        if (draw.Kept.IsEmpty)
        {
            DrawTriangles(draw.FirstIndex, draw.IndexCount);
            return;
        }
        if (MemoryMarshal.TryGetArray(draw.Kept, out var kept) && kept.Array == _sentKeptOf && _sentKeptOf is not null)
        {
            _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _keptIndices);
            DrawTriangles(kept.Offset, kept.Count);
        }
        else
        {
            _gl.Fill(BufferTargetARB.ElementArrayBuffer, _keptIndices, draw.Kept.Span, BufferUsageARB.StreamDraw);
            _sentKeptOf = null;
            DrawTriangles(0, draw.Kept.Length);
        }
        mesh.RestoreIndices();
    }

    public void DrawQuads(ReadOnlySpan<FlatVertex> corners, Texture? page, FlatDepth depth, bool opaque)
    {
        var depthUse = depth switch
        {
            FlatDepth.Sky => DepthUse.BehindEverything,
            FlatDepth.World => DepthUse.Test,
            _ => DepthUse.Ignore,
        };
        Apply(new DrawState(!opaque, depthUse, Faces.Both));
        Use(page is null ? _plain : _textured);
        if (page is not null) CopyOf(page).Bind();
        DrawTriangles(0, _quads.Upload(corners));
    }

    /// <summary>What has been drawn this frame.</summary>
    public Texture ReadPicture()
    {
        var picture = new Texture((int)_size.X, (int)_size.Y);
        var pixels = picture.Pixels.AsSpan();
        _gl.ReadPixels(0, 0, (uint)picture.Width, (uint)picture.Height,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);

        // The rows come bottom first: reversing everything and then each row turns them over.
        pixels.Reverse();
        for (int row = 0; row < picture.Height; row++) pixels.Slice(row * picture.Width, picture.Width).Reverse();
        uint opaque = Colour.Black.Packed;
        foreach (ref uint pixel in pixels) pixel |= opaque;
        return picture;
    }

    UploadedTexture CopyOf(Texture texture)
    {
        if (_textures.TryGetValue(texture, out var copy)) return copy;

        using (FirstUse.Begin("Upload", texture)) return _textures[texture] = new UploadedTexture(_gl, texture);
    }

    static DrawState StateFor(in MeshDraw draw)
    {
        var faces = DrawState.FrontFaces(draw);
        return draw.Material.Blend switch
        {
            Blend.Opaque => new DrawState(draw.Tint.A < 1, DepthUse.TestAndWrite, faces),
            Blend.OutlineMask => new DrawState(false, DepthUse.Ignore, faces, StencilUse.Mark),
            Blend.OutlineFill => new DrawState(true, DepthUse.Test, Faces.Both, StencilUse.AvoidMarks),
            _ => new DrawState(true, DepthUse.Test, faces),
        };
    }

    void SetOutline(in MeshDraw draw)
    {
        float width = draw.Material.Blend == Blend.OutlineFill ? draw.Material.OutlineWidth : 0;
        _outline.Set(_outlineUniforms.Pose, draw.Pose);
        _outline.Set(_outlineUniforms.Tint, draw.Material.Tint.ToVector());
        _gl.Uniform2(_outlineUniforms.Reach, new Vector2(_size.Y / _size.X, 1) * (2 * width / OutlineReferenceHeight));
    }

    void Apply(DrawState state)
    {
        state.Apply(_gl, _state);
        _state = state;
    }

    void Use(ShaderProgram program)
    {
        if (program == _program) return;
        _program = program;
        _gl.UseProgram(program.Handle);
        program.SetViewProjection(_viewProjection);
    }

    void DrawTriangles(int firstIndex, int indexCount)
    {
        _gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int)));
        DrawCalls++;
        int before = Triangles;
        Triangles += indexCount / 3;
        if (Triangles / TrianglesPerFlush == before / TrianglesPerFlush) return;
        _gl.Flush();
        Flushed?.Invoke();
    }
}
