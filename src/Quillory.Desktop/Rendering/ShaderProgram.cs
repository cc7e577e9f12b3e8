/*
 * Compiles and links two shaders on demand, then passes uniform values to the program. Use comes
 * before any setter: its first call builds the program, and each call makes it current, which
 * matters because the uniform calls write to whichever program is current. Locations are looked up
 * by name and kept.
 */
using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>A pair of shaders, compiled when first used.</summary>
internal sealed unsafe class ShaderProgram(GL gl, string vertexSource, string fragmentSource)
{
    private readonly Dictionary<string, int> uniforms = [];
    private uint handle;

    public ShaderProgram Use()
    {
        if (handle == 0)
            Link();
        gl.UseProgram(handle);
        return this;
    }

    public void Set(string name, float value) => gl.Uniform1(Find(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Find(name), value.X, value.Y, value.Z, value.W);

    public void Set(string name, Color color) => Set(name, new Vector4(color.R, color.G, color.B, color.A));

    /// <summary>
    /// Without a transpose, GL reads the matrix's rows as columns: M11 to M14 become the first
    /// column, which suits matrix * vector in GLSL.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Find(name), 1, false, (float*)&value);

    /// <summary>For a texture besides the usual one, which is in unit 0.</summary>
    public void SetTexture(string name, TextureTarget target, uint texture, int unit)
    {
        gl.Uniform1(Find(name), unit);
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(target, texture);
        // Back to unit 0, so that later binds which choose no unit don't replace this texture.
        gl.ActiveTexture(TextureUnit.Texture0);
    }

    private int Find(string name)
    {
        // An unknown name gives -1, which is kept too; GL silently ignores values set there.
        if (!uniforms.TryGetValue(name, out var location))
            uniforms[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }

    private void Link()
    {
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader did not link: {gl.GetProgramInfoLog(handle)}");
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        // GLSL wants the version first, so the sources must not bring their own.
        gl.ShaderSource(shader, $"#version 330 core\n{source}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader did not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // Only marks the shader: GL keeps it while it is attached.
        gl.DeleteShader(shader);
    }
}
