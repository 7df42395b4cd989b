/*
 * Builds a GL program from two GLSL sources embedded in the assembly and sets its uniforms by
 * name. The constructor does all the building and throws if a source is missing, does not compile
 * or does not link. Afterwards callers make the program current with Use and then call the Set
 * overloads, which write to whichever program is current and find their locations through a shared
 * cache.
 */
using System.Numerics;
using System.Reflection;
using Silk.NET.OpenGL;

namespace Fandrel.Desktop.Rendering;

/// <summary>A linked vertex and fragment shader from the embedded GLSL files, with its uniform locations cached.</summary>
sealed class ShaderProgram : IDisposable
{
    /// <summary>
    /// GLSL wants the version directive ahead of any other code, so this leads the joined source.
    /// </summary>
    const string Version = "#version 330 core\n";
    const string FrameBlock = "Frame";
    /// <summary>
    /// The uniform buffer with the Frame block's data has to be bound at this index.
    /// </summary>
    public const uint FrameBinding = 0;

    readonly GL gl;
    /// <summary>
    /// Also keeps -1 for names the program lacks, so the driver is asked once per name.
    /// </summary>
    readonly Dictionary<string, int> locations = [];

    public uint Handle { get; }
    public string Name { get; }

    /// <param name="defines">Lines of <c>#define</c> put before the sources, to build one variant of them.</param>
    public ShaderProgram(GL gl, string vertex, string fragment, bool common = true, string defines = "")
    {
        this.gl = gl;
        Name = $"{vertex}+{fragment}";
        // Both stages get the same prefix. The defines precede common.glsl so that it can test
        // them too, and must end in a newline or the next source's first line would join the last
        // define.
        string prefix = Version + defines + (common ? Source("common.glsl") : "");
        uint vs = Compile(ShaderType.VertexShader, prefix + Source(vertex), vertex);
        uint fs = Compile(ShaderType.FragmentShader, prefix + Source(fragment), fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out int ok);
        // GL keeps an attached shader alive until its program is deleted, so only the names are
        // given up here.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (ok == 0)
            throw new InvalidOperationException($"shader {Name} does not link: {gl.GetProgramInfoLog(Handle)}");
        uint block = gl.GetUniformBlockIndex(Handle, FrameBlock);
        // The maximum value is GL's invalid index, returned when the program has no active Frame
        // block.
        if (block != uint.MaxValue)
            gl.UniformBlockBinding(Handle, block, FrameBinding);
        // Uniform calls act on the current program, so it must be in use before the samplers are
        // set; it stays in use afterwards.
        gl.UseProgram(Handle);
        // Samplers hold texture unit numbers: the shadow map on unit 1, the other two on unit 0.
        // Names a program lacks are skipped.
        Set("uShadowMap", 1);
        Set("uTexture", 0);
        Set("uScene", 0);
    }

    public void Use() => gl.UseProgram(Handle);

    int Location(string name)
    {
        if (!locations.TryGetValue(name, out int at))
            locations[name] = at = gl.GetUniformLocation(Handle, name);
        return at;
    }

    public void Set(string name, int v)
    {
        int at = Location(name);
        if (at >= 0)
            gl.Uniform1(at, v);
    }

    public void Set(string name, float v)
    {
        int at = Location(name);
        if (at >= 0)
            gl.Uniform1(at, v);
    }

    public void Set(string name, Vector2 v)
    {
        int at = Location(name);
        if (at >= 0)
            gl.Uniform2(at, v.X, v.Y);
    }

    public void Set(string name, Vector4 v)
    {
        int at = Location(name);
        if (at >= 0)
            gl.Uniform4(at, v.X, v.Y, v.Z, v.W);
    }

    public unsafe void Set(string name, in Matrix4x4 m)
    {
        int at = Location(name);
        if (at < 0)
            return;
        // Sent untransposed: GL reads the row-major fields as columns, so a matrix meant for row
        // vectors works as matrix times column vector in GLSL, with M41 to M43 landing in the
        // fourth column.
        fixed (float* p = &m.M11)
            gl.UniformMatrix4(at, 1, false, p);
    }

    uint Compile(ShaderType type, string source, string file)
    {
        uint s = gl.CreateShader(type);
        gl.ShaderSource(s, source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out int ok);
        if (ok == 0)
            throw new InvalidOperationException($"shader {file} does not compile: {gl.GetShaderInfoLog(s)}");
        return s;
    }

    static string Source(string file)
    {
        var asm = Assembly.GetExecutingAssembly();
        using var stream = asm.GetManifestResourceStream($"Shaders.{file}")
            ?? throw new InvalidOperationException($"shader {file} is not built in");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
