/*
 * Loads a vertex and a fragment shader, compiles and links them in the constructor, and throws
 * with the OpenGL log if a step fails, so a constructed object holds a linked program. Call Use
 * before any Set: OpenGL writes uniforms to whichever program is current, not to the one whose
 * Handle was used for the lookup.
 */
using Silk.NET.OpenGL;

namespace Tarnholm.Desktop;

/// <summary>
/// A GLSL program built from two files of the Shaders folder beside the program; each of the given defines is set
/// (as <c>#define NAME</c>) in both, just under their version line.
/// </summary>
sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = [];

    readonly string[] defines;

    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, params string[] defines)
    {
        this.gl = gl;
        // Must be stored before the first Compile, because WithDefines reads the field while each
        // source is loaded.
        this.defines = defines;
        uint vertex = Compile(ShaderType.VertexShader, vertexFile);
        uint fragment = Compile(ShaderType.FragmentShader, fragmentFile);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vertex);
        gl.AttachShader(Handle, fragment);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int linked);
        // Shaders still attached are only marked here and go when the program is deleted.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        if (linked == 0)
        {
            throw new InvalidOperationException($"Shaders {vertexFile} + {fragmentFile} do not link: {gl.GetProgramInfoLog(Handle)}");
        }
    }

    public uint Handle { get; }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Shaders");

    public void Use() => gl.UseProgram(Handle);

    public void Set(string name, int value) => gl.Uniform1(Location(name), value);

    public void Set(string name, float value) => gl.Uniform1(Location(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Location(name), value.X, value.Y);

    public void Set(string name, Vector4 value) => gl.Uniform4(Location(name), value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Matrix4x4 lies in memory row by row and OpenGL reads columns, so without a transpose the
    /// shader must multiply matrix * vector to match the row vectors of System.Numerics.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Location(name), 1, false, (float*)&value);

    public unsafe void Set(string name, ReadOnlySpan<Vector3> values)
    {
        fixed (Vector3* first = values)
        {
            gl.Uniform3(Location(name), (uint)values.Length, (float*)first);
        }
    }

    public unsafe void Set(string name, ReadOnlySpan<int> values)
    {
        fixed (int* first = values)
        {
            gl.Uniform1(Location(name), (uint)values.Length, first);
        }
    }

    public void Dispose() => gl.DeleteProgram(Handle);

    int Location(string name)
    {
        // A name the linked program lacks yields -1, which is cached too; OpenGL silently ignores
        // writes to that location.
        if (!locations.TryGetValue(name, out int location))
        {
            location = gl.GetUniformLocation(Handle, name);
            locations[name] = location;
        }
        return location;
    }

    string WithDefines(string source)
    {
        if (defines.Length == 0)
        {
            return source;
        }
        // GLSL allows no define ahead of #version, so the lines go after its newline: for
        // "#version 330 core\n" the newline is at 17 and the insertion at 18. A source that does
        // not start with #version gets them at 0.
        int afterVersion = source.StartsWith("#version", StringComparison.Ordinal) ? source.IndexOf('\n') + 1 : 0;
        string lines = string.Concat(defines.Select(name => $"#define {name}\n"));
        return source[..afterVersion] + lines + source[afterVersion..];
    }

    uint Compile(ShaderType type, string file)
    {
        string path = Path.Combine(Folder, file);
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, WithDefines(File.ReadAllText(path)));
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out int compiled);
        if (compiled == 0)
        {
            throw new InvalidOperationException($"Shaders/{file} does not compile: {gl.GetShaderInfoLog(shader)}");
        }
        return shader;
    }
}
