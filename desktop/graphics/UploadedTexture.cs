/*
 * Reserves storage on the card at the texture's size when constructed; Send then copies whole rows
 * into it from the texture's pixels. The storage is sized just once, so Send relies on the width
 * and height staying the same.
 */
using Silk.NET.OpenGL;
using Texture = Engine.Rendering.Texture;

namespace Desktop.Graphics;

/// <summary>A texture's copy on the card. It starts blank and is sent the rows that change.</summary>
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
        // Level 0 is the only one given storage, so sampling is kept from looking for smaller
        // ones.
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, 0);
        gl.TexImage2D(Target, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
    }

    public void Bind() => _gl.BindTexture(Target, _handle);

    /// <summary>Leaves the texture bound.</summary>
    public void Send(int firstRow, int rowCount)
    {
        Bind();
        // With a width of 256, row 10 starts at pixel 2560. The driver reads on from there for
        // rowCount rows, which must lie within the texture.
        _gl.TexSubImage2D(Target, 0, 0, firstRow, (uint)_texture.Width, (uint)rowCount,
            PixelFormat.Rgba, PixelType.UnsignedByte, in _texture.Pixels[firstRow * _texture.Width]);
    }

    public void Dispose() => _gl.DeleteTexture(_handle);
}
