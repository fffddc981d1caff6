using Raylib_cs;

namespace Tumblekeep.Desktop;

/// <summary>How many draws a frame took, and how often each of them had to change what the one before had set.</summary>
public readonly record struct DrawCounts(int DrawCalls, int TextureChanges, int ShaderChanges, int BlendChanges, int ScissorChanges);

/// <summary>
/// What one pass of drawing has set in OpenGL, so that each state is set only when it changes. It knows nothing at the start of
/// a pass, since loading a picture or drawing a capture in between sets them too.
/// </summary>
internal struct GlState(uint vertexArray)
{
    private Units textures;
    private uint? shader;
    private Blend? blend;
    private (int, int, int, int)? scissor;
    private DrawCounts counts;

    public int DrawCalls
    {
        readonly get => counts.DrawCalls;
        set => counts = counts with { DrawCalls = value };
    }

    public readonly DrawCounts Counts => counts;

    public void Texture(int unit, uint id)
    {
        if (textures[unit] == id) return;
        if (unit != 0) Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(id);
        if (unit != 0) Rlgl.ActiveTextureSlot(0);
        textures[unit] = id;
        counts = counts with { TextureChanges = counts.TextureChanges + 1 };
    }

    public void Shader(uint id)
    {
        if (shader == id) return;
        Rlgl.EnableShader(id);
        shader = id;
        counts = counts with { ShaderChanges = counts.ShaderChanges + 1 };
    }

    public void Blend(Blend wanted)
    {
        if (blend == wanted) return;

        // Colours leave the shaders premultiplied.
        if (wanted == Engine.Rendering.Blend.Opaque) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(wanted == Engine.Rendering.Blend.Additive ? BlendMode.AddColors : BlendMode.AlphaPremultiply);

        // Changing the blend mode has the library draw what it holds itself, which leaves no vertex array, program or texture bound.
        Rlgl.EnableVertexArray(vertexArray);
        (textures, shader) = (default, null);
        blend = wanted;
        counts = counts with { BlendChanges = counts.BlendChanges + 1 };
    }

    public void Scissor((int X, int Y, int Width, int Height) box)
    {
        if (scissor == box) return;
        Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
        scissor = box;
        counts = counts with { ScissorChanges = counts.ScissorChanges + 1 };
    }
}
