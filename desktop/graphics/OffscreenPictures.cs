using Silk.NET.OpenGL;

namespace Desktop.Graphics;

/// <summary>
/// Two pictures off the screen, drawn into by turns: while one is being shown, from another context that shares its
/// texture, the next frame is drawn into the other. They share one depth buffer, which no frame reads once drawn.
/// </summary>
sealed unsafe class OffscreenPictures : IDisposable
{
    readonly GL _gl;
    readonly Picture[] _pictures;
    readonly uint _depth;
    (int Width, int Height) _depthSize;
    int _current;

    public OffscreenPictures(GL gl)
    {
        _gl = gl;
        _depth = gl.GenRenderbuffer();
        _pictures = [new Picture(gl, _depth), new Picture(gl, _depth)];
    }

    /// <summary>The texture being drawn into, for the context that shows it.</summary>
    public uint Current => _pictures[_current].Colour;

    /// <summary>The texture that <see cref="Begin"/> turns to.</summary>
    public uint Next => _pictures[1 - _current].Colour;

    /// <summary>
    /// Turns to the other picture, sized to the frame, and draws into it from now on. The caller makes sure that it
    /// is no longer being shown.
    /// </summary>
    public void Begin(int width, int height)
    {
        _current = 1 - _current;
        if (_depthSize != (width, height))
        {
            _depthSize = (width, height);
            _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
            _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8,
                (uint)width, (uint)height);
        }
        _pictures[_current].Bind(width, height);
    }

    public void Dispose()
    {
        foreach (var picture in _pictures) picture.Dispose();
        _gl.DeleteRenderbuffer(_depth);
    }

    /// <summary>Its colour is kept as the window's is, without alpha, so that blending reads the same.</summary>
    sealed class Picture(GL gl, uint depth) : IDisposable
    {
        readonly uint _frame = gl.GenFramebuffer();
        (int Width, int Height) _size;

        public uint Colour { get; } = gl.GenTexture();

        public void Bind(int width, int height)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
            if (_size == (width, height)) return;

            _size = (width, height);
            gl.BindTexture(TextureTarget.Texture2D, Colour);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgb8, (uint)width, (uint)height, 0,
                PixelFormat.Rgb, PixelType.UnsignedByte, null);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
                TextureTarget.Texture2D, Colour, 0);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
                RenderbufferTarget.Renderbuffer, depth);

            var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
            if (status != GLEnum.FramebufferComplete)
                throw new InvalidOperationException($"A picture off the screen cannot be drawn into: {status}");
        }

        public void Dispose()
        {
            gl.DeleteFramebuffer(_frame);
            gl.DeleteTexture(Colour);
        }
    }
}
