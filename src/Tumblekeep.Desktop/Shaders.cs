using Raylib_cs;

namespace Tumblekeep.Desktop;

/// <summary>The three ways to fill a triangle: plain colour, a picture, and a glyph from a distance field.</summary>
internal sealed class Shaders : IDisposable
{
    private const string Placing = """
        #version 330
        layout(location = 0) in vec4 positionAndUv;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec2 edgeAndSharpness;
        uniform vec3 view;
        noperspective out vec2 uv;
        noperspective out vec4 tint;
        flat out vec2 edge;
        void main()
        {
            uv = positionAndUv.zw;
            tint = vec4(color.rgb * color.a, color.a);
            edge = edgeAndSharpness * vec2(1, view.z);
            gl_Position = vec4(positionAndUv.xy * view.xy - sign(view.xy), 0, 1);
        }
        """;

    private readonly Shader plain = Load("tint");

    // The bias keeps the larger mipmap until it is twice too large, which is crisper.
    private readonly Shader picture = Load("texture(picture, uv, -0.5) * tint");
    private readonly Shader glyph = Load("tint * clamp((texture(picture, uv).r - edge.x) * edge.y + 0.5, 0.0, 1.0)");

    private Vector3 view;

    public void Begin(float pixelsPerUnit, bool upsideDown)
    {
        var wanted = new Vector3(2f / Screen.Width, (upsideDown ? -2f : 2f) / Screen.Height, pixelsPerUnit);
        if (wanted == view) return;
        view = wanted;
        foreach (var shader in (ReadOnlySpan<Shader>)[plain, picture, glyph])
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "view"), view, ShaderUniformDataType.Vec3);
    }

    /// <summary>The program that fills a triangle with this picture, or with plain colour.</summary>
    public uint For(Sprite? sprite) => (sprite == null ? plain : sprite.IsDistanceField ? glyph : picture).Id;

    public void Dispose()
    {
        foreach (var shader in (ReadOnlySpan<Shader>)[plain, picture, glyph])
            Raylib.UnloadShader(shader);
    }

    private static Shader Load(string color) => Raylib.LoadShaderFromMemory(Placing, $$"""
        #version 330
        uniform sampler2D picture;
        noperspective in vec2 uv;
        noperspective in vec4 tint;
        flat in vec2 edge;
        out vec4 pixel;
        void main() { pixel = {{color}}; }
        """);
}
