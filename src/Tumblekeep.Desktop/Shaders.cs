using Raylib_cs;

namespace Tumblekeep.Desktop;

/// <summary>
/// The programs that fill triangles with plain colour, a picture or a glyph from a distance field, each way with its texture on a unit
/// of its own, so that neighbours that fill differently can be drawn together. A vertex says how (see <see cref="Fill"/>): a glyph's has
/// a sharpness above 0, as text gives it, a mipmapped picture's has 0, as pictures give it, and the others are marked with their
/// number below 0 (<see cref="Mark"/>). A draw takes the program made for just the ways that it holds, since a software renderer
/// runs every way that a program has for every pixel.
/// </summary>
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
        flat out int kind;
        void main()
        {
            uv = positionAndUv.zw;
            tint = vec4(color.rgb * color.a, color.a);
            edge = edgeAndSharpness * vec2(1, view.z);
            kind = edgeAndSharpness.y > 0.0 ? 1 : int(-edgeAndSharpness.y);
            gl_Position = vec4(positionAndUv.xy * view.xy - sign(view.xy), 0, 1);
        }
        """;

    // Each way keeps the arithmetic it had as a program of its own. The bias keeps the larger mipmap until it is twice too large,
    // which is crisper; a texture without mipmaps, such as a font's, has only the one level to read.
    private const string Filling = """
        uniform sampler2D picture;
        uniform sampler2D font;
        uniform sampler2D oneLevel;
        noperspective in vec2 uv;
        noperspective in vec4 tint;
        flat in vec2 edge;
        flat in int kind;
        out vec4 pixel;
        void main()
        {
            pixel = tint;
        #if MIPMAPPED
            if (kind == 0) pixel = texture(picture, uv, -0.5) * tint;
        #endif
        #if GLYPH
            if (kind == 1) pixel = tint * clamp((texture(font, uv).r - edge.x) * edge.y + 0.5, 0.0, 1.0);
        #endif
        #if ONE_LEVEL
            if (kind == 2) pixel = texture(oneLevel, uv, -0.5) * tint;
        #endif
        }
        """;

    private static readonly string[] Ways = ["MIPMAPPED", "GLYPH", "ONE_LEVEL"];

    /// <summary>The sharpness that marks a vertex filled in this way, where the engine's own does not tell.</summary>
    public static float? Mark(Fill fill) => fill is Fill.OneLevel or Fill.Plain ? -(int)fill : null;

    private readonly Shader?[] programs = new Shader?[1 << Units.Count];
    private Vector3 view;

    /// <summary>The ways of filling that a draw holds, as a set of bits of <see cref="Fill"/>; plain colour needs none.</summary>
    public static int Bit(Fill fill) => fill == Fill.Plain ? 0 : 1 << (int)fill;

    /// <summary>The program for a draw that holds these ways of filling, made when first wanted.</summary>
    public uint For(int ways)
    {
        if (programs[ways] is { } made) return made.Id;
        var program = Load(ways);
        SetView(program);
        programs[ways] = program;
        return program.Id;
    }

    public void Begin(float pixelsPerUnit, bool upsideDown)
    {
        var wanted = new Vector3(2f / Screen.Width, (upsideDown ? -2f : 2f) / Screen.Height, pixelsPerUnit);
        if (wanted == view) return;
        view = wanted;
        foreach (var program in programs)
            if (program is { } loaded) SetView(loaded);
    }

    public void Dispose()
    {
        foreach (var program in programs)
            if (program is { } loaded) Raylib.UnloadShader(loaded);
    }

    private void SetView(Shader program) =>
        Raylib.SetShaderValue(program, Raylib.GetShaderLocation(program, "view"), view, ShaderUniformDataType.Vec3);

    private static Shader Load(int ways)
    {
        var switches = string.Concat(Ways.Select((way, bit) => $"#define {way} {ways >> bit & 1}\n"));
        var program = Raylib.LoadShaderFromMemory(Placing, "#version 330\n" + switches + Filling);
        Raylib.SetShaderValue(program, Raylib.GetShaderLocation(program, "font"), (int)Fill.Glyph, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(program, Raylib.GetShaderLocation(program, "oneLevel"), (int)Fill.OneLevel, ShaderUniformDataType.Int);
        return program;
    }
}
