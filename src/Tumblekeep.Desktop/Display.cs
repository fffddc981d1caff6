/*
 * Turns a frame's batches of triangles into OpenGL draws. Show frees the captures no longer
 * wanted, then has Prepare load textures and render each new capture into a texture of its own,
 * and only then draws the frame. Draw serves both the window and captures: it copies the vertices,
 * moves their texture coordinates, uploads them and joins neighbouring batches into runs. The copy
 * and the vertex buffer are shared by all passes, so one pass must finish before the next begins.
 */
using Raylib_cs;

namespace Tumblekeep.Desktop;

/// <summary>Draws the engine's triangles with OpenGL.</summary>
internal sealed unsafe class Display : IDisposable
{
    private static readonly Raylib_cs.Color Bars = new(0x1c, 0x10, 0x28, 0xff);

    private readonly TextureCache textures;
    /// <summary>
    /// Owned here: a target lives until Show finds its sprite released, or until Dispose.
    /// </summary>
    private readonly Dictionary<Sprite, RenderTexture2D> captures = [];
    private readonly Shaders shaders = new();
    /// <summary>
    /// Made with the object, so the window and its OpenGL context must exist by then, and must
    /// still exist at Dispose.
    /// </summary>
    private readonly uint vertexArray = Rlgl.LoadVertexArray();
    private uint vertexBuffer;
    private int bufferBytes;

    private Vertex[] placed = new Vertex[1024];

    public Display(string bakedFolder)
    {
        textures = new TextureCache(bakedFolder);
        Rlgl.DisableBackfaceCulling();
    }

    public int TextureCount => textures.Count + captures.Count;
    public int CaptureCount => captures.Count;

    /// <summary>What the last frame shown cost in calls to OpenGL.</summary>
    public DrawCounts LastFrame { get; private set; }

    public void Show(DrawList frame, Rect viewport)
    {
        textures.BeginFrame(pixelsPerUnit: viewport.Height / Screen.Height);
        // Removing entries does not upset a Dictionary's enumeration, so they can go during the
        // loop.
        foreach (var (sprite, target) in captures)
            if (sprite.IsReleased && captures.Remove(sprite))
                Raylib.UnloadRenderTexture(target);

        Prepare(frame);
        Draw(frame, viewport, upsideDown: false);
    }

    public void Dispose()
    {
        foreach (var target in captures.Values)
            Raylib.UnloadRenderTexture(target);
        textures.Dispose();
        shaders.Dispose();
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
    }

    /// <summary>
    /// Recursive through Develop, since a capture may show other captures. Each is drawn once and
    /// then reused; a released sprite gets no new target.
    /// </summary>
    private void Prepare(DrawList frame)
    {
        textures.Load(frame);
        foreach (var batch in frame.Batches)
            if (batch.Sprite is { Capture: { } capture, IsReleased: false } sprite && !captures.ContainsKey(sprite))
                captures[sprite] = Develop(capture, sprite.Info.Width, sprite.Info.Height);
    }

    private RenderTexture2D Develop(DrawList capture, int width, int height)
    {
        // Captures inside this one come first: each ends by unbinding its framebuffer, which would
        // otherwise unbind this target halfway.
        Prepare(capture);
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        Rlgl.EnableFramebuffer(target.Id);
        Draw(capture, new Rect(0, 0, width, height), upsideDown: true);
        Rlgl.DisableFramebuffer();
        return target;
    }

    private void Draw(DrawList frame, Rect viewport, bool upsideDown)
    {
        var scale = viewport.Size / Screen.Size;
        Rlgl.Viewport((int)viewport.Min.X, (int)viewport.Min.Y, (int)viewport.Width, (int)viewport.Height);
        // The clear ignores the viewport but not the scissor, so it comes while the scissor test
        // is off and also paints the bars.
        Raylib.ClearBackground(Bars);
        Upload(Place(frame));
        shaders.Begin(scale.Y, upsideDown);

        // Neighbours go in one draw, in their order, where they share a blend and a clip and need no two textures on one unit: each
        // way of filling draws from a unit of its own, and plain colour from none.
        var state = new GlState(vertexArray);
        Rlgl.EnableScissorTest();
        var batches = frame.Batches;
        for (var first = 0; first < batches.Length;)
        {
            var batch = batches[first];
            var (units, ways) = (new Units(), 0);
            // Cannot fail on empty units; it is called to record the first batch's texture and way
            // of filling.
            Joins(batch.Sprite, ref units, ref ways);
            var end = batch.Start + batch.Count;
            var next = first + 1;
            for (; next < batches.Length; next++)
            {
                var following = batches[next];
                // One draw covers one unbroken range of vertices: batches at 0 with 6 and at 6
                // with 12 become 18 from 0. Joins is asked last because it records a texture,
                // which a batch refused for another reason must not leave behind.
                if (following.Start != end || following.Blend != batch.Blend || following.Clip != batch.Clip
                    || !Joins(following.Sprite, ref units, ref ways)) break;
                end += following.Count;
            }

            state.Scissor(ScissorOf(batch.Clip, viewport, scale, upsideDown));
            // Before the shader and textures, because a change of blend makes GlState forget both.
            state.Blend(batch.Blend);
            state.Shader(shaders.For(ways));
            for (var unit = 0; unit < Units.Count; unit++)
                if (units[unit] is { } texture) state.Texture(unit, texture);
            Rlgl.DrawVertexArray(batch.Start, end - batch.Start);
            state.DrawCalls++;
            first = next;
        }
        Rlgl.DisableScissorTest();
        if (!upsideDown) LastFrame = state.Counts;
    }

    // The engine gives each picture's own texture coordinates; a picture on a page takes them over to its place there. Plain colour
    // is marked for the program.
    private ReadOnlySpan<Vertex> Place(DrawList frame)
    {
        var all = frame.Vertices;
        // At least doubles: from 1024, a need of 1500 gives 2048, and 5000 gives 5000.
        if (placed.Length < all.Length) placed = new Vertex[Math.Max(2 * placed.Length, all.Length)];
        all.CopyTo(placed);
        foreach (var batch in frame.Batches)
        {
            var vertices = placed.AsSpan(batch.Start, batch.Count);
            // With offset 0.2 and scale 0.1, a coordinate of 0.5 becomes 0.25. Working on the copy
            // keeps the frame's own coordinates unscaled if it is drawn again.
            if (batch.Sprite is { Capture: null } sprite && textures.PageOf(sprite) is var (_, offset, scale, _))
                foreach (ref var vertex in vertices)
                    vertex = vertex with { Uv = offset + vertex.Uv * scale };
            if (Shaders.Mark(FillOf(batch.Sprite)) is { } mark)
                foreach (ref var vertex in vertices)
                    vertex = vertex with { Sharpness = mark };
        }
        return placed.AsSpan(0, all.Length);
    }

    // Whether a batch can be drawn with the textures that a run has taken so far, and if so takes the one it needs.
    private bool Joins(Sprite? sprite, ref Units units, ref int ways)
    {
        var fill = FillOf(sprite);
        // Plain is 3, one past the last unit, so it must leave before the indexing.
        if (fill == Fill.Plain) return true;
        var texture = TextureOf(sprite);
        if (units[(int)fill] is { } taken && taken != texture) return false;
        units[(int)fill] = texture;
        ways |= Shaders.Bit(fill);
        return true;
    }

    private Fill FillOf(Sprite? sprite) => sprite switch
    {
        null => Fill.Plain,
        { IsDistanceField: true } => Fill.Glyph,
        { Capture: null } when textures.IsMipmapped(sprite) => Fill.Mipmapped,
        _ => Fill.OneLevel,
    };

    private uint TextureOf(Sprite? sprite) => sprite switch
    {
        null => 0,
        { Capture: null } => textures[sprite],
        _ => captures.GetValueOrDefault(sprite).Texture.Id,
    };

    private static (int X, int Y, int Width, int Height) ScissorOf(Rect clip, Rect viewport, Vector2 scale, bool upsideDown)
    {
        // Mirrored like the picture: in a height of 1000, a clip from 100 to 300 starts at 700.
        if (upsideDown) clip = clip with { Min = clip.Min with { Y = Screen.Height - clip.Max.Y } };
        // Edges are rounded, not sizes, so clips that share an edge meet on the same pixel. OpenGL
        // rejects negative sizes, hence the floor of 0.
        var (min, max) = (Vector2.Round(viewport.Min + clip.Min * scale), Vector2.Round(viewport.Min + clip.Max * scale));
        return ((int)min.X, (int)min.Y, (int)Math.Max(max.X - min.X, 0), (int)Math.Max(max.Y - min.Y, 0));
    }

    private void Upload(ReadOnlySpan<Vertex> vertices)
    {
        var bytes = vertices.Length * sizeof(Vertex);
        // Doubling spares a new buffer for each slightly larger frame. An empty first frame makes
        // none.
        if (bytes > bufferBytes) GrowBuffer(2 * bytes);
        Rlgl.EnableVertexArray(vertexArray);
        fixed (Vertex* data = vertices)
            if (bytes > 0)
                Rlgl.UpdateVertexBuffer(vertexBuffer, data, bytes, 0);
    }

    /// <summary>
    /// The old contents are dropped, as Upload rewrites everything. The vertex array remembers the
    /// buffer bound when each attribute was set, so all three are set again for the new one.
    /// </summary>
    private void GrowBuffer(int bytes)
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, bufferBytes = bytes, true);
        Rlgl.SetVertexAttribute(0, 4, Rlgl.FLOAT, false, sizeof(Vertex), 0);
        // Offsets follow Vertex's layout: four floats take 16 bytes and the four colour bytes end
        // at 20. Normalising turns 255 into 1.
        Rlgl.SetVertexAttribute(1, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Vertex), 16);
        Rlgl.SetVertexAttribute(2, 2, Rlgl.FLOAT, false, sizeof(Vertex), 20);
        for (uint attribute = 0; attribute < 3; attribute++)
            Rlgl.EnableVertexAttribute(attribute);
    }
}
