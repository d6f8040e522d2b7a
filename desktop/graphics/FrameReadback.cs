using Silk.NET.OpenGL;

namespace Desktop.Graphics;

/// <summary>
/// Copies finished frames into buffers that stay mapped, from where another thread takes their pixels without the
/// driver. The renderer's own threads write each copy, in the layout of a window, and a fence tells when they are done.
/// The driver still waits for a frame to be filled before it is copied, as it does for a swap; what no longer happens
/// on the thread that draws is the copying out and the showing. Two buffers are copied into by turns: one can be read
/// while the next frame goes into the other.
/// <para>
/// It is for software renderers, whose shaders write with the processor: what they wrote is in memory once the fence
/// has passed. A barrier for mapped buffers, which a graphics card would need, makes such a renderer wait for the copy
/// at once.
/// </para>
/// </summary>
sealed unsafe class FrameReadback : IDisposable
{
    const int BytesAPixel = 4;
    const int NeededVersion = 44;

    readonly GL _gl;
    readonly ShaderProgram _copier;
    readonly uint _frame, _vertices;
    readonly Copy[] _copies;
    int _next;

    // The area that the frame buffer without pictures draws over.
    (int Width, int Height) _frameSize;

    FrameReadback(GL gl)
    {
        _gl = gl;
        _copier = new ShaderProgram(gl, "readback.vert", "readback.frag");
        (_frame, _vertices) = (gl.GenFramebuffer(), gl.GenVertexArray());
        _copies = [new Copy(gl), new Copy(gl)];
    }

    /// <summary>
    /// Where the context can write images from its shaders into buffers that stay mapped, and draw with no picture
    /// to draw into: a readback; otherwise none.
    /// </summary>
    public static FrameReadback? TryMake(GL gl)
    {
        int version = gl.GetInteger(GetPName.MajorVersion) * 10 + gl.GetInteger(GetPName.MinorVersion);
        return version >= NeededVersion ? new FrameReadback(gl) : null;
    }

    /// <summary>
    /// Starts copying the picture, which is the size of the frame. Its pixels are there once the fence has passed, and
    /// stay until the copy after next. The caller deletes the fence, and sets every switch again before it draws.
    /// </summary>
    /// <exception cref="InvalidOperationException">The frame is too large for a buffer.</exception>
    public (nint Fence, nint Pixels) Start(uint picture, int width, int height)
    {
        var copy = _copies[_next];
        _next = 1 - _next;
        copy.Fit(width * height);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
        if (_frameSize != (width, height))
        {
            _frameSize = (width, height);
            _gl.FramebufferParameter(FramebufferTarget.Framebuffer, FramebufferParameterName.Width, width);
            _gl.FramebufferParameter(FramebufferTarget.Framebuffer, FramebufferParameterName.Height, height);
        }
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        foreach (var feature in (ReadOnlySpan<EnableCap>)
            [EnableCap.Blend, EnableCap.DepthTest, EnableCap.CullFace, EnableCap.StencilTest, EnableCap.ScissorTest])
            _gl.Disable(feature);

        _gl.UseProgram(_copier.Handle);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, picture);
        _gl.BindImageTexture(0, copy.Texture, 0, false, 0, BufferAccessARB.WriteOnly, InternalFormat.Rgba8);
        _gl.BindVertexArray(_vertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        return (_gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, 0u), copy.Pixels);
    }

    public void Dispose()
    {
        foreach (var copy in _copies) copy.Dispose();
        _gl.DeleteFramebuffer(_frame);
        _gl.DeleteVertexArray(_vertices);
        _gl.DeleteProgram(_copier.Handle);
    }

    /// <summary>A buffer mapped for good, which the shader writes through a texture of it.</summary>
    sealed class Copy(GL gl) : IDisposable
    {
        const BufferStorageMask Storage = BufferStorageMask.MapReadBit | BufferStorageMask.MapPersistentBit
            | BufferStorageMask.MapCoherentBit;
        const MapBufferAccessMask Access = MapBufferAccessMask.ReadBit | MapBufferAccessMask.PersistentBit
            | MapBufferAccessMask.CoherentBit;

        uint _buffer;
        int _pixelCount;

        public uint Texture { get; } = gl.GenTexture();

        public nint Pixels { get; private set; }

        /// <summary>Makes the buffer anew where it holds fewer pixels. Nothing may be reading it.</summary>
        public void Fit(int pixelCount)
        {
            if (pixelCount <= _pixelCount) return;
            if (pixelCount > gl.GetInteger(GetPName.MaxTextureBufferSize))
                throw new InvalidOperationException($"A frame of {pixelCount} pixels is too large to copy out.");

            if (_buffer != 0) gl.DeleteBuffer(_buffer);
            _buffer = gl.GenBuffer();
            var size = (nuint)(pixelCount * BytesAPixel);
            gl.BindBuffer(BufferTargetARB.TextureBuffer, _buffer);
            gl.BufferStorage(BufferStorageTarget.TextureBuffer, size, null, Storage);
            Pixels = (nint)gl.MapBufferRange(BufferTargetARB.TextureBuffer, 0, size, Access);
            gl.BindBuffer(BufferTargetARB.TextureBuffer, 0);
            if (Pixels == 0) throw new InvalidOperationException("A frame's buffer cannot be mapped.");

            gl.BindTexture(TextureTarget.TextureBuffer, Texture);
            gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba8, _buffer);
            gl.BindTexture(TextureTarget.TextureBuffer, 0);
            _pixelCount = pixelCount;
        }

        public void Dispose()
        {
            gl.DeleteTexture(Texture);
            if (_buffer != 0) gl.DeleteBuffer(_buffer);
        }
    }
}
