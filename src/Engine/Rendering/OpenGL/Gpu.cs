using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Ringfall.Engine.Rendering.Drawing;
using Silk.NET.OpenGL;
using Texture = Ringfall.Engine.Rendering.Materials.Texture;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>The OpenGL context, with its copies of the meshes, textures and shaders that have been drawn. Main thread only.</summary>
public sealed class Gpu : IDisposable
{
    readonly ConditionalWeakTable<Texture, GpuTexture> textures = [];
    readonly Dictionary<(string, ShaderFeatures), ShaderProgram> programs = [];

    public Gpu(GL gl)
    {
        Gl = gl;
        Scenes = new SceneDrawer(this);
        Current = this;
    }

    /// <summary>None on the headless host.</summary>
    public static Gpu? Current { get; private set; }

    public GL Gl { get; }

    public DrawStatistics Statistics;

    internal SceneDrawer Scenes { get; }

    /// <summary>Finalizers run on another thread, so they leave their deletions here.</summary>
    internal ConcurrentQueue<Action<GL>> Garbage { get; } = new();

    /// <summary>Makes a shader of data/shaders current, with the material's named floats and the global ones.</summary>
    public ShaderProgram Use(string shader, Material? material = null, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!programs.TryGetValue((shader, features), out var program))
            programs[(shader, features)] = program = new ShaderProgram(Gl, shader, features);

        program.Use(material ?? Material.Default);
        return program;
    }

    /// <summary>Binds a texture to a unit, uploading whatever has changed in it.</summary>
    public void Bind(Texture texture, int unit = 0)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + unit);
        CopyOf(texture).Bind(texture);
    }

    public void SetBlend(Blend blend)
    {
        if (blend == Blend.Opaque)
        {
            Gl.Disable(EnableCap.Blend);
            return;
        }

        var source = blend == Blend.Premultiplied ? BlendingFactor.One : BlendingFactor.SrcAlpha;
        var adds = blend == Blend.Additive;
        var destination = adds ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        Gl.Enable(EnableCap.Blend);
        Gl.BlendFuncSeparate(source, destination, adds ? BlendingFactor.Zero : BlendingFactor.One, destination);
    }

    public void CountDraw() => Statistics.DrawCalls++;

    public void Dispose() => Current = null;

    internal void BeginFrame()
    {
        Statistics = default;
        while (Garbage.TryDequeue(out var delete))
            delete(Gl);
    }

    internal GpuTexture CopyOf(Texture texture) => textures.GetOrAdd(texture, static (texture, gpu) => new GpuTexture(gpu, texture), this);

    internal void Release(Texture texture)
    {
        if (textures.Remove(texture, out var copy))
            copy.Dispose();
    }
}
