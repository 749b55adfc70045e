using Silk.NET.OpenGL;

namespace Tarnholm.Desktop;

/// <summary>
/// The screen effects of the main pass, each a pass of its own over the offscreen picture: blur, tilt-shift,
/// fish-eye, colour grading and vignette, in that order; and the outline band drawn after a pass's sprites.
/// </summary>
sealed class PostEffects : IDisposable
{
    readonly GL gl;
    readonly TextureCache textures;
    readonly uint emptyVertices;
    readonly ShaderProgram copy;
    readonly ShaderProgram blur;
    readonly ShaderProgram outline;
    readonly ShaderProgram fishEye;
    readonly ShaderProgram grade;
    readonly ShaderProgram vignette;
    RenderTarget? scene;
    RenderTarget? spare;
    RenderTarget? mask;

    public PostEffects(GL gl, TextureCache textures)
    {
        this.gl = gl;
        this.textures = textures;
        emptyVertices = gl.GenVertexArray();
        copy = new ShaderProgram(gl, "post.vert", "copy.frag");
        blur = new ShaderProgram(gl, "post.vert", "blur.frag");
        outline = new ShaderProgram(gl, "post.vert", "outline.frag");
        fishEye = new ShaderProgram(gl, "post.vert", "fisheye.frag");
        grade = new ShaderProgram(gl, "post.vert", "grade.frag");
        vignette = new ShaderProgram(gl, "post.vert", "vignette.frag");
    }

    /// <summary>The cleared offscreen picture that the main pass draws into.</summary>
    public RenderTarget Begin(int width, int height)
    {
        if (scene == null || scene.Width != width || scene.Height != height)
        {
            scene?.Dispose();
            spare?.Dispose();
            mask?.Dispose();
            scene = new RenderTarget(gl, width, height);
            spare = new RenderTarget(gl, width, height);
            mask = new RenderTarget(gl, width, height);
        }
        scene.Clear(0, 0, 0, 1);
        return scene;
    }

    /// <summary>Runs the effects that are present and on; returns the picture that holds the result.</summary>
    public RenderTarget Apply(Runtime runtime, RenderTarget picture)
    {
        gl.Disable(EnableCap.Blend);
        float pixels = picture.Height / (float)LogicalScreen.Height;
        if (Running<Blur>(runtime) is { Amount: > 0 } blurring)
        {
            for (int i = 0; i < Math.Clamp(blurring.Iterations, 1, 8); i++)
            {
                picture = Blurred(picture, blurring.Amount * pixels, 0);
            }
        }
        if (Running<TiltShift>(runtime) is { Area: > 0, Spread: > 0 } tilt)
        {
            picture = Blurred(picture, TiltRadius * tilt.Spread * pixels, SharpBand(tilt.Area));
        }
        if (Running<FishEye>(runtime) is { } bulge && (bulge.X != 0 || bulge.Y != 0))
        {
            var into = Begin(fishEye, picture);
            fishEye.Set("strength", new Vector2(bulge.X, bulge.Y));
            picture = Finish(picture, into);
        }
        if (Running<ColorGrading>(runtime) is { } grading)
        {
            picture = Graded(picture, grading);
        }
        if (Running<Vignette>(runtime) is { Intensity: > 0 } corners)
        {
            var into = Begin(vignette, picture);
            vignette.Set("intensity", corners.Intensity);
            picture = Finish(picture, into);
        }
        gl.Enable(EnableCap.Blend);
        return picture;
    }

    /// <summary>Draws a picture over the bound target's viewport.</summary>
    public void Copy(RenderTarget picture)
    {
        copy.Use();
        copy.Set("source", 0);
        DrawFullScreen(picture.Texture);
    }

    /// <summary>After a pass: a band of the outline's colour around the quads of each outlined object.</summary>
    public void Outline(Runtime runtime, IReadOnlyList<DrawQuad> quads, Renderer renderer)
    {
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].IsDestroyed || !objects[i].ActiveInHierarchy || objects[i].Get<Outline>() is not { } ring)
            {
                continue;
            }
            if (!ring.Enabled || ring.Color.A <= 0 || ring.Spread <= 0 || mask == null)
            {
                continue;
            }
            mask.Clear(0, 0, 0, 0);
            renderer.DrawQuads(quads, ring.Transform);
            renderer.BindOutput();
            outline.Use();
            outline.Set("mask", 0);
            outline.Set("texel", new Vector2(1f / mask.Width, 1f / mask.Height));
            outline.Set("spread", ring.Spread * mask.Height / LogicalScreen.Height);
            outline.Set("tint", new Vector4(Math.Clamp(ring.Color.R, 0, 1), Math.Clamp(ring.Color.G, 0, 1), Math.Clamp(ring.Color.B, 0, 1), Math.Clamp(ring.Color.A, 0, 1)));
            DrawFullScreen(mask.Texture);
        }
    }

    public void Dispose()
    {
        scene?.Dispose();
        spare?.Dispose();
        mask?.Dispose();
        foreach (var program in new[] { copy, blur, outline, fishEye, grade, vignette })
        {
            program.Dispose();
        }
        gl.DeleteVertexArray(emptyVertices);
    }

    /// <summary>The blur at the top and bottom edges of a tilt-shift of spread 1, in logical pixels.</summary>
    const float TiltRadius = 10;

    /// <summary>Half the height of the sharp band, as a share of the picture: the area (4..15) grows the blurred part.</summary>
    static float SharpBand(float area) => Math.Clamp(0.5f * (1 - area / 20), 0.02f, 0.48f);

    /// <summary>The first effect of a kind that is on, looked up without making garbage.</summary>
    static T? Running<T>(Runtime runtime) where T : Component
    {
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            if (!objects[i].IsDestroyed && objects[i].ActiveInHierarchy && objects[i].Get<T>() is { Enabled: true, IsDestroyed: false } found)
            {
                return found;
            }
        }
        return null;
    }

    RenderTarget Blurred(RenderTarget picture, float radius, float band)
    {
        picture = BlurredOneWay(picture, radius, band, Vector2.UnitX);
        return BlurredOneWay(picture, radius, band, Vector2.UnitY);
    }

    RenderTarget BlurredOneWay(RenderTarget picture, float radius, float band, Vector2 direction)
    {
        var into = Begin(blur, picture);
        blur.Set("texel", new Vector2(1f / picture.Width, 1f / picture.Height));
        blur.Set("direction", direction);
        blur.Set("radius", radius);
        blur.Set("band", band);
        return Finish(picture, into);
    }

    RenderTarget Graded(RenderTarget picture, ColorGrading grading)
    {
        uint from = textures.Table(grading.Table);
        uint to = textures.Table(grading.SecondTable);
        var into = Begin(grade, picture);
        grade.Set("tableA", 1);
        grade.Set("tableB", 2);
        grade.Set("blend", Math.Clamp(grading.Blend, 0, 1));
        grade.Set("amount", Math.Clamp(grading.Amount, 0, 1));
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, from);
        gl.ActiveTexture(TextureUnit.Texture2);
        gl.BindTexture(TextureTarget.Texture2D, to);
        return Finish(picture, into);
    }

    /// <summary>Readies one effect: the other picture of the pair as target, the program in use.</summary>
    RenderTarget Begin(ShaderProgram program, RenderTarget from)
    {
        var into = from == scene ? spare! : scene!;
        into.Bind();
        program.Use();
        program.Set("source", 0);
        return into;
    }

    RenderTarget Finish(RenderTarget from, RenderTarget into)
    {
        DrawFullScreen(from.Texture);
        return into;
    }

    void DrawFullScreen(uint texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(emptyVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
