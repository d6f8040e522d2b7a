using Silk.NET.OpenGL;

namespace Desktop.Graphics;

/// <summary>
/// A picture off the screen, sized to each frame, for frames that are not swapped into the window but read from here.
/// Its colour is kept as the window's is, without alpha, so that blending reads the same.
/// </summary>
sealed class OffscreenPicture(GL gl) : IDisposable
{
    readonly uint _frame = gl.GenFramebuffer(), _depth = gl.GenRenderbuffer();
    (int Width, int Height) _size;

    public uint Colour { get; } = gl.GenTexture();

    /// <summary>Draws into the picture from now on, and reads from it.</summary>
    public void Bind(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
        if (_size == (width, height)) return;

        _size = (width, height);
        gl.BindTexture(TextureTarget.Texture2D, Colour);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, 0);
        unsafe
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgb8, (uint)width, (uint)height, 0,
                PixelFormat.Rgb, PixelType.UnsignedByte, null);
        }
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D, Colour, 0);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8,
            (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer, _depth);

        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A picture off the screen cannot be drawn into: {status}");
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(_frame);
        gl.DeleteTexture(Colour);
        gl.DeleteRenderbuffer(_depth);
    }
}
