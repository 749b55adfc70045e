using Silk.NET.OpenGL;

namespace Tarnholm.Desktop;

/// <summary>
/// Gathers quads into one vertex buffer and draws them with a single draw call until a ninth page is needed:
/// each quad names which of the eight bound pages it reads and whether it takes the lights, so that scenery,
/// props and the character interleaving in depth do not break the batch.
/// </summary>
sealed unsafe class SpriteBatch : IDisposable
{
    const int FloatsPerVertex = 10;
    const int MaxQuads = 8192;

    /// <summary>Pages bound at once; the sprite shader picks among as many.</summary>
    public const int Units = 8;

    readonly GL gl;
    readonly uint vertexArray;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly float[] vertices = new float[MaxQuads * 4 * FloatsPerVertex];
    readonly uint[] pages = new uint[Units];
    readonly ShaderProgram program;
    int pageCount;
    int quads;

    public SpriteBatch(GL gl, ShaderProgram program)
    {
        this.gl = gl;
        this.program = program;
        vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        vertexBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(float)), null, BufferUsageARB.StreamDraw);
        indexBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        var indices = QuadIndices();
        fixed (uint* first = indices)
        {
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * sizeof(uint)), first, BufferUsageARB.StaticDraw);
        }
        uint stride = FloatsPerVertex * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)(2 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)(4 * sizeof(float)));
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, stride, (void*)(8 * sizeof(float)));
    }

    /// <summary>Draw calls made since the counter was last cleared.</summary>
    public int DrawCalls { get; set; }

    /// <summary>Adds a quad whose corners are already in target coordinates; a full batch flushes first.</summary>
    public void Add(uint page, bool lit, Vector2 a, Vector2 b, Vector2 c, Vector2 d, in DrawQuad quad)
    {
        int unit = Array.IndexOf(pages, page, 0, pageCount);
        if (quads == MaxQuads || (unit < 0 && pageCount == Units))
        {
            Flush();
            unit = -1;
        }
        if (unit < 0)
        {
            unit = pageCount;
            pages[pageCount++] = page;
        }
        var tint = Premultiplied(quad.Tint);
        var extra = new Vector2(unit, lit ? 1 : 0);
        int at = quads * 4 * FloatsPerVertex;
        Vertex(ref at, a, quad.UvA, tint, extra);
        Vertex(ref at, b, quad.UvB, tint, extra);
        Vertex(ref at, c, quad.UvC, tint, extra);
        Vertex(ref at, d, quad.UvD, tint, extra);
        quads++;
    }

    public void Flush()
    {
        if (quads == 0)
        {
            return;
        }
        program.Use();
        // Every unit is bound, the spare ones to the first page: a software renderer compiles the sprite shader
        // afresh for each mix of textures bound to its units, and whatever an earlier draw left there would make
        // new mixes all the time.
        for (int unit = 0; unit < Units; unit++)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, pages[unit < pageCount ? unit : 0]);
        }
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        fixed (float* first = vertices)
        {
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(quads * 4 * FloatsPerVertex * sizeof(float)), first);
        }
        gl.DrawElements(PrimitiveType.Triangles, (uint)(quads * 6), DrawElementsType.UnsignedInt, null);
        DrawCalls++;
        quads = 0;
        pageCount = 0;
    }

    public void Dispose()
    {
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
        gl.DeleteVertexArray(vertexArray);
    }

    /// <summary>Colours are stored unclamped; drawing clamps them, and a negative alpha draws as nothing.</summary>
    static Vector4 Premultiplied(Color tint)
    {
        float alpha = Math.Clamp(tint.A, 0, 1);
        return new(Math.Clamp(tint.R, 0, 1) * alpha, Math.Clamp(tint.G, 0, 1) * alpha, Math.Clamp(tint.B, 0, 1) * alpha, alpha);
    }

    void Vertex(ref int at, Vector2 position, Vector2 uv, Vector4 tint, Vector2 extra)
    {
        vertices[at++] = position.X;
        vertices[at++] = position.Y;
        vertices[at++] = uv.X;
        vertices[at++] = uv.Y;
        vertices[at++] = tint.X;
        vertices[at++] = tint.Y;
        vertices[at++] = tint.Z;
        vertices[at++] = tint.W;
        vertices[at++] = extra.X;
        vertices[at++] = extra.Y;
    }

    static uint[] QuadIndices()
    {
        var indices = new uint[MaxQuads * 6];
        for (uint q = 0, i = 0; q < MaxQuads; q++)
        {
            uint v = q * 4;
            indices[i++] = v;
            indices[i++] = v + 1;
            indices[i++] = v + 2;
            indices[i++] = v;
            indices[i++] = v + 2;
            indices[i++] = v + 3;
        }
        return indices;
    }
}
