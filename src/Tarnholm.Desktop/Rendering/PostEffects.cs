using Silk.NET.OpenGL;

namespace Tarnholm.Desktop;

/// <summary>
/// The screen effects of the main pass, each a pass of its own over the offscreen picture: blur, tilt-shift,
/// fish-eye, colour grading and vignette, in that order; and the outline band drawn after a pass's sprites. The
/// grading and the vignette are one pass, which the copy to the screen carries when the picture is the screen's size.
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
    readonly ShaderProgram finish;
    readonly ShaderProgram soften;
    RenderTarget? scene;
    RenderTarget? spare;
    RenderTarget? mask;

    // The pair a wide blur is worked in, at half the picture's size.
    RenderTarget? half;
    RenderTarget? halfSpare;

    // The grading and vignette that the picture of this frame is still to be shown with.
    bool grading;
    uint tableFrom, tableTo;
    float gradeBlend, gradeAmount, vignetteIntensity;

    public PostEffects(GL gl, TextureCache textures)
    {
        this.gl = gl;
        this.textures = textures;
        emptyVertices = gl.GenVertexArray();
        copy = new ShaderProgram(gl, "post.vert", "copy.frag");
        blur = new ShaderProgram(gl, "post.vert", "blur.frag");
        outline = new ShaderProgram(gl, "post.vert", "outline.frag");
        fishEye = new ShaderProgram(gl, "post.vert", "fisheye.frag");
        finish = new ShaderProgram(gl, "post.vert", "finish.frag");
        soften = new ShaderProgram(gl, "post.vert", "soften.frag");
    }

    /// <summary>The cleared offscreen picture that the main pass draws into.</summary>
    public RenderTarget Begin(int width, int height)
    {
        if (scene == null || scene.Width != width || scene.Height != height)
        {
            scene?.Dispose();
            spare?.Dispose();
            mask?.Dispose();
            half?.Dispose();
            halfSpare?.Dispose();
            scene = new RenderTarget(gl, width, height);
            spare = new RenderTarget(gl, width, height);
            mask = new RenderTarget(gl, width, height);
            half = new RenderTarget(gl, (width + 1) / 2, (height + 1) / 2);
            halfSpare = new RenderTarget(gl, (width + 1) / 2, (height + 1) / 2);
        }
        scene.Clear(0, 0, 0, 1);
        return scene;
    }

    /// <summary>
    /// Runs the effects that are present and on; returns the picture that holds the result. The grading and vignette
    /// are left for <see cref="Show"/> when the picture is shown at its own size, and drawn here when it is scaled.
    /// </summary>
    public RenderTarget Apply(Runtime runtime, RenderTarget picture, int shownWidth, int shownHeight)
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
        grading = false;
        if (Running<ColorGrading>(runtime) is { } grade)
        {
            grading = true;
            tableFrom = textures.Table(grade.Table);
            tableTo = textures.Table(grade.SecondTable);
            gradeBlend = Math.Clamp(grade.Blend, 0, 1);
            gradeAmount = Math.Clamp(grade.Amount, 0, 1);
        }
        vignetteIntensity = Running<Vignette>(runtime) is { Intensity: > 0 } corners ? corners.Intensity : 0;
        if (Finishing && (picture.Width != shownWidth || picture.Height != shownHeight))
        {
            // Scaled on the way to the screen: graded at its own size, as it always has been.
            var into = Begin(finish, picture);
            SetFinish();
            picture = Finish(picture, into);
            grading = false;
            vignetteIntensity = 0;
        }
        gl.Enable(EnableCap.Blend);
        return picture;
    }

    /// <summary>Draws the picture of <see cref="Apply"/> over the bound target's viewport, with what it left to do.</summary>
    public void Show(RenderTarget picture)
    {
        var program = Finishing ? finish : copy;
        program.Use();
        program.Set("source", 0);
        if (Finishing)
        {
            SetFinish();
        }
        DrawFullScreen(picture.Texture);
        grading = false;
        vignetteIntensity = 0;
    }

    bool Finishing => grading || vignetteIntensity > 0;

    /// <summary>The uniforms and tables of the grading and vignette, for the program in use.</summary>
    void SetFinish()
    {
        finish.Set("grading", grading ? 1 : 0);
        finish.Set("intensity", vignetteIntensity);
        if (!grading)
        {
            return;
        }
        finish.Set("tableA", 1);
        finish.Set("tableB", 2);
        finish.Set("blend", gradeBlend);
        finish.Set("amount", gradeAmount);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, tableFrom);
        gl.ActiveTexture(TextureUnit.Texture2);
        gl.BindTexture(TextureTarget.Texture2D, tableTo);
    }

    /// <summary>
    /// After a pass: a band of the outline's colour around the quads of each outlined object. An outline on a
    /// camera's object is that camera's highlight effect, which the outlined objects' own outlines already draw:
    /// it rings nothing of its own, or the cursor and the close-up veil that ride with the camera would be ringed
    /// over the whole screen.
    /// </summary>
    public void Outline(Runtime runtime, IReadOnlyList<DrawQuad> quads, Renderer renderer)
    {
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            if (objects[i].IsDestroyed || !objects[i].ActiveInHierarchy || objects[i].Get<Outline>() is not { } ring || objects[i].Get<Camera>() != null)
            {
                continue;
            }
            if (!ring.Enabled || ring.Color.A <= 0 || ring.Spread <= 0 || mask == null)
            {
                continue;
            }
            if (!renderer.Bounds(quads, ring.Transform, out var min, out var max))
            {
                continue;
            }
            // The band lies within the spread of the sprites, and reads the mask within the spread of the band (a
            // mask pixel more for the filtering): only those rectangles are cleared and shaded.
            var output = renderer.OutputArea;
            var maskArea = new Viewport(0, 0, mask.Width, mask.Height);
            float reach = ring.Spread + 2f * LogicalScreen.Height / Math.Min(mask.Height, output.Height);
            gl.Enable(EnableCap.ScissorTest);
            Scissor(maskArea, min - new Vector2(2 * reach), max + new Vector2(2 * reach));
            mask.Clear(0, 0, 0, 0);
            renderer.DrawQuads(quads, ring.Transform);
            renderer.BindOutput();
            Scissor(output, min - new Vector2(reach), max + new Vector2(reach));
            outline.Use();
            outline.Set("mask", 0);
            outline.Set("texel", new Vector2(1f / mask.Width, 1f / mask.Height));
            outline.Set("spread", ring.Spread * mask.Height / LogicalScreen.Height);
            outline.Set("tint", new Vector4(Math.Clamp(ring.Color.R, 0, 1), Math.Clamp(ring.Color.G, 0, 1), Math.Clamp(ring.Color.B, 0, 1), Math.Clamp(ring.Color.A, 0, 1)));
            DrawFullScreen(mask.Texture);
            gl.Disable(EnableCap.ScissorTest);
        }
    }

    /// <summary>Limits drawing to the pixels of a target that a rectangle of logical pixels covers.</summary>
    void Scissor(Viewport target, Vector2 min, Vector2 max)
    {
        float scaleX = target.Width / (float)LogicalScreen.Width, scaleY = target.Height / (float)LogicalScreen.Height;
        int left = Math.Clamp((int)MathF.Floor(min.X * scaleX), 0, target.Width);
        int bottom = Math.Clamp((int)MathF.Floor(min.Y * scaleY), 0, target.Height);
        int right = Math.Clamp((int)MathF.Ceiling(max.X * scaleX), left, target.Width);
        int top = Math.Clamp((int)MathF.Ceiling(max.Y * scaleY), bottom, target.Height);
        gl.Scissor(target.X + left, target.Y + bottom, (uint)(right - left), (uint)(top - bottom));
    }

    public void Dispose()
    {
        scene?.Dispose();
        spare?.Dispose();
        mask?.Dispose();
        half?.Dispose();
        halfSpare?.Dispose();
        foreach (var program in new[] { copy, blur, outline, fishEye, finish, soften })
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

    /// <summary>A blur of at least this reach, in the picture's pixels, is worked at half its size.</summary>
    const float HalfSizeReach = 2;

    /// <summary>
    /// Both directions of the blur. A wide one is worked at half the picture's size, where it reads a quarter of the
    /// pixels, and laid over the sharp picture; the rows a band keeps sharp are left out of it.
    /// </summary>
    RenderTarget Blurred(RenderTarget picture, float radius, float band)
    {
        if (radius < HalfSizeReach)
        {
            return BlurredAtFullSize(picture, radius, band);
        }
        var (low, high) = band > 0 ? SharpRows(half!.Height, band) : (0, 0);
        half!.Bind();
        copy.Use();
        copy.Set("source", 0);
        DrawFullScreen(picture.Texture);
        BlurredInto(half, halfSpare!, radius / 2, band, Vector2.UnitX, low, high);
        BlurredInto(halfSpare!, half, radius / 2, band, Vector2.UnitY, low, high);
        var into = Other(picture);
        into.Bind();
        soften.Use();
        soften.Set("source", 0);
        soften.Set("blurred", 1);
        soften.Set("radius", radius);
        soften.Set("band", band);
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindTexture(TextureTarget.Texture2D, half.Texture);
        DrawFullScreen(picture.Texture);
        return into;
    }

    /// <summary>One direction of a blur; the rows between low and high, which stay sharp, are not drawn.</summary>
    void BlurredInto(RenderTarget from, RenderTarget into, float radius, float band, Vector2 direction, int low, int high)
    {
        into.Bind();
        blur.Use();
        blur.Set("source", 0);
        blur.Set("texel", new Vector2(1f / from.Width, 1f / from.Height));
        blur.Set("direction", direction);
        blur.Set("radius", radius);
        blur.Set("band", band);
        if (low >= high)
        {
            DrawFullScreen(from.Texture);
            return;
        }
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, (uint)into.Width, (uint)low);
        DrawFullScreen(from.Texture);
        gl.Scissor(0, high, (uint)into.Width, (uint)(into.Height - high));
        DrawFullScreen(from.Texture);
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Both directions of a narrow blur at the picture's own size. With a band, the rows of the sharp middle are only
    /// copied across, and the second direction writes back into the picture the first one read, whose middle already
    /// holds those very rows.
    /// </summary>
    RenderTarget BlurredAtFullSize(RenderTarget picture, float radius, float band)
    {
        var (low, high) = band > 0 ? SharpRows(picture.Height, band) : (0, 0);
        var across = BlurredOneWay(picture, radius, band, Vector2.UnitX, low, high, copyMiddle: true);
        return BlurredOneWay(across, radius, band, Vector2.UnitY, low, high, copyMiddle: Other(across) != picture);
    }

    /// <summary>
    /// The rows, low inclusive and high exclusive, that lie inside the band on either side of the middle (a row to
    /// spare at each end) and so are left sharp by the blur.
    /// </summary>
    static (int Low, int High) SharpRows(int height, float band)
    {
        int low = (int)MathF.Ceiling(height * (0.5f - band) - 0.5f) + 1;
        int high = (int)MathF.Floor(height * (0.5f + band) - 0.5f);
        return low < high ? (low, high) : (0, 0);
    }

    RenderTarget BlurredOneWay(RenderTarget picture, float radius, float band, Vector2 direction, int low, int high, bool copyMiddle)
    {
        var into = Other(picture);
        BlurredInto(picture, into, radius, band, direction, low, high);
        if (copyMiddle && low < high)
        {
            copy.Use();
            copy.Set("source", 0);
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(0, low, (uint)into.Width, (uint)(high - low));
            DrawFullScreen(picture.Texture);
            gl.Disable(EnableCap.ScissorTest);
        }
        return into;
    }

    /// <summary>Readies one effect: the other picture of the pair as target, the program in use.</summary>
    RenderTarget Begin(ShaderProgram program, RenderTarget from)
    {
        var into = Other(from);
        into.Bind();
        program.Use();
        program.Set("source", 0);
        return into;
    }

    RenderTarget Other(RenderTarget picture) => picture == scene ? spare! : scene!;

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
