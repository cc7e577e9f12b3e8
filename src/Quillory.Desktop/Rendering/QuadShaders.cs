using Silk.NET.OpenGL;

namespace Quillory.Desktop;

/// <summary>The programs that draw quads from one kind of texture: a picture of its own, or a stack of pages.</summary>
internal sealed class QuadShaders
{
    private const string VertexShader = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 corner;
        layout(location = 2) in vec4 color;
        uniform mat4 projection;
        out vec3 uv;
        out vec4 tint;
        void main() { gl_Position = projection * vec4(position, 1); uv = corner; tint = color; }
        """;

    private readonly ShaderProgram multiply;
    private readonly ShaderProgram fill;
    private readonly ShaderProgram grey;
    private readonly ShaderProgram mask;

    public QuadShaders(GL gl, bool isLayered)
    {
        // The third texture coordinate picks the layer, and a picture of its own has none.
        var (sampler, lookup) = isLayered ? ("sampler2DArray", "uv") : ("sampler2D", "uv.xy");
        multiply = Shading("result = texel * tint;");
        fill = Shading("result = texel.a * tint;");
        grey = Shading("result = vec4(vec3(dot(texel.rgb, vec3(0.3, 0.59, 0.11))), texel.a) * tint;");
        mask = Shading("if (texel.a < 0.5) discard; result = texel;");

        ShaderProgram Shading(string body) =>
            new(
                gl,
                VertexShader,
                $$"""
                uniform {{sampler}} page;
                in vec3 uv;
                in vec4 tint;
                out vec4 result;
                void main() { vec4 texel = texture(page, {{lookup}}); {{body}} }
                """
            );
    }

    /// <summary>While masking, quads give only their shape.</summary>
    public ShaderProgram For(TintMode mode, bool isMasking) =>
        isMasking
            ? mask
            : mode switch
            {
                TintMode.Fill => fill,
                TintMode.Grey => grey,
                _ => multiply,
            };
}
