using System.Runtime.InteropServices;
using Engine.Rendering;
using Silk.NET.OpenGL;

namespace Desktop.Graphics;

/// <summary>A vertex and a fragment shader from the embedded shaders folder, linked.</summary>
sealed class ShaderProgram
{
    readonly GL _gl;
    readonly int _viewProjection;

    /// <param name="definitions">Lines put after each shader's first, which must be its version.</param>
    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, string definitions = "")
    {
        _gl = gl;
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexFile, definitions);
        Attach(ShaderType.FragmentShader, fragmentFile, definitions);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"{vertexFile} with {fragmentFile}: {gl.GetProgramInfoLog(Handle)}");
        _viewProjection = Uniform("viewProjection");
    }

    public uint Handle { get; }

    public int Uniform(string name) => _gl.GetUniformLocation(Handle, name);

    /// <summary>Like every setter, for the program in use.</summary>
    public void SetViewProjection(Matrix4x4 matrix) => Set(_viewProjection, matrix);

    public unsafe void Set(int uniform, params ReadOnlySpan<Matrix4x4> matrices)
    {
        fixed (Matrix4x4* first = matrices) _gl.UniformMatrix4(uniform, (uint)matrices.Length, false, (float*)first);
    }

    /// <summary>Sets a mat4x3 from each matrix, which must be affine: at most as many as a skin has limbs.</summary>
    public unsafe void SetAffine(int uniform, ReadOnlySpan<Matrix4x4> matrices)
    {
        const int Rows = 4, Kept = 3;
        // Each row of a matrix here is a column there, less its last number.
        var rows = MemoryMarshal.Cast<Matrix4x4, float>(matrices);
        Span<float> columns = stackalloc float[Skin.MostLimbs * Rows * Kept];
        for (int row = 0; row < matrices.Length * Rows; row++)
            rows.Slice(row * Rows, Kept).CopyTo(columns.Slice(row * Kept, Kept));
        fixed (float* first = columns) _gl.UniformMatrix4x3(uniform, (uint)matrices.Length, false, first);
    }

    public unsafe void Set(int uniform, params ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values) _gl.Uniform4(uniform, (uint)values.Length, (float*)first);
    }

    void Attach(ShaderType type, string file, string definitions)
    {
        using var source = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file));
        uint shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, $"{source.ReadLine()}\n{definitions}\n{source.ReadToEnd()}");
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"{file}: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(Handle, shader);
        _gl.DeleteShader(shader);
    }
}
