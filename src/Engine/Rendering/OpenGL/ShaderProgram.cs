/*
 * Compiles and links one shader from its vertex and fragment sources, then looks up its uniforms
 * once, so that later calls find them by name without asking OpenGL. The constructor does all of
 * this, and ties the program to the shadow map's texture unit and to the shared frame block.
 * Before a draw, Use makes the program current and fills its named floats from the material. The
 * Set overloads write to whichever program is current, so they belong after Use.
 */
using Silk.NET.OpenGL;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>A linked shader. Its float uniforms whose names begin with an underscore are filled from the material.</summary>
public sealed unsafe class ShaderProgram
{
    readonly GL gl;
    readonly uint handle;
    readonly Dictionary<string, int> locations = [];
    /// <summary>
    /// Default is the value the program held just after linking, passed to the material as the
    /// fallback for that name.
    /// </summary>
    readonly List<(string Name, int Location, float Default)> namedFloats = [];

    internal ShaderProgram(GL gl, string shader, ShaderFeatures features)
    {
        if (!ShaderSource.Exists(shader))
            throw new FileNotFoundException($"There is no shader named '{shader}' in data/shaders.");

        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, shader, ShaderSource.Read(shader, "vert", features));
        Attach(ShaderType.FragmentShader, shader, ShaderSource.Read(shader, "frag", features));
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidDataException($"The shader '{shader}' does not link: {gl.GetProgramInfoLog(handle)}");

        FindUniforms();
        // Uniform calls act on the current program, so this must come before the first Set.
        gl.UseProgram(handle);
        Set("uShadowMap", ShadowMap.TextureUnit);
        // The index is uint.MaxValue when the shader has no active Frame block, and then there is
        // nothing to bind.
        if (gl.GetUniformBlockIndex(handle, "Frame") is var block and not uint.MaxValue)
            gl.UniformBlockBinding(handle, block, FrameUniforms.Binding);
    }

    public void Set(string name, int value) => gl.Uniform1(LocationOf(name), value);

    public void Set(string name, float value) => gl.Uniform1(LocationOf(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(LocationOf(name), value);

    public void Set(string name, Color value) => gl.Uniform4(LocationOf(name), value.R, value.G, value.B, value.A);

    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(LocationOf(name), 1, false, (float*)&value);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            gl.Uniform4(LocationOf(name), (uint)values.Length, (float*)first);
    }

    internal void Use(Material material)
    {
        gl.UseProgram(handle);
        foreach (var (name, location, fallback) in namedFloats)
            gl.Uniform1(location, material.GetFloat(name, fallback));
    }

    /// <summary>OpenGL ignores location -1, so setting a uniform that the shader lacks is harmless.</summary>
    int LocationOf(string name) => locations.GetValueOrDefault(name, -1);

    void Attach(ShaderType type, string name, string source)
    {
        var stage = gl.CreateShader(type);
        gl.ShaderSource(stage, source);
        gl.CompileShader(stage);
        if (gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidDataException($"The shader '{name}' does not compile: {gl.GetShaderInfoLog(stage)}");

        gl.AttachShader(handle, stage);
        // This only marks the stage for deletion; OpenGL keeps it for as long as it is attached to
        // the program.
        gl.DeleteShader(stage);
    }

    void FindUniforms()
    {
        var count = gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms);
        for (uint i = 0; i < count; i++)
        {
            // OpenGL reports an array as "name[0]"; without the suffix, Set finds it by its plain
            // name.
            var name = gl.GetActiveUniform(handle, i, out _, out var type).Replace("[0]", "");
            var location = locations[name] = gl.GetUniformLocation(handle, name);
            if (type == UniformType.Float && name.StartsWith('_'))
            {
                // Read before any material has written to it, so this is the shader's own initial
                // value, or 0 if it gives none.
                gl.GetUniform(handle, location, out float initial);
                namedFloats.Add((name, location, initial));
            }
        }
    }
}
