using Silk.NET.OpenGL;
using Texture = Engine.Rendering.Texture;

namespace Desktop.Graphics;

/// <summary>
/// A texture's copy on the card, kept up to date with it. The copy starts blank and is sent the rows that the texture
/// holds as changed, which for a new texture are all of them.
/// </summary>
sealed class UploadedTexture : IDisposable
{
    const TextureTarget Target = TextureTarget.Texture2D;

    readonly GL _gl;
    readonly Texture _texture;
    readonly uint _handle;

    public unsafe UploadedTexture(GL gl, Texture texture)
    {
        (_gl, _texture, _handle) = (gl, texture, gl.GenTexture());
        gl.BindTexture(Target, _handle);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, 0);
        gl.TexImage2D(Target, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
    }

    public void Bind()
    {
        _gl.BindTexture(Target, _handle);
        if (!_texture.TryTakeChanges(out int firstRow, out int rowCount)) return;
        _gl.TexSubImage2D(Target, 0, 0, firstRow, (uint)_texture.Width, (uint)rowCount,
            PixelFormat.Rgba, PixelType.UnsignedByte, in _texture.Pixels[firstRow * _texture.Width]);
    }

    /// <summary>A later copy is sent every row.</summary>
    public void Dispose()
    {
        _gl.DeleteTexture(_handle);
        _texture.MarkChanged(0, _texture.Height);
    }
}
