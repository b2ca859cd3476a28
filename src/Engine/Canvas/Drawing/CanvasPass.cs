/*
 * Uploads the triangles that CanvasBatcher gathers and draws them batch by batch, in order,
 * through one vertex array. Collect has to run before Draw in a frame, because Draw reads the
 * lists that Collect refills. Shaped masks are batches that change only the stencil, and the
 * batches after them are tested against it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Ringfall.Engine.Rendering.OpenGL;
using Silk.NET.OpenGL;
using Texture = Ringfall.Engine.Rendering.Materials.Texture;

namespace Ringfall.Engine.Canvas.Drawing;

/// <summary>Draws every canvas over whatever the bound framebuffer holds.</summary>
sealed unsafe class CanvasPass
{
    /// <summary>
    /// Both the default shader and the prefix that a material's shader name needs in order to be
    /// used here.
    /// </summary>
    const string Shader = "canvas";

    readonly CanvasBatcher batcher = new();
    readonly Gpu gpu;
    readonly GL gl;
    readonly uint vertexArray;
    readonly uint vertexBuffer;

    public CanvasPass(Gpu gpu)
    {
        this.gpu = gpu;
        gl = gpu.Gl;
        vertexArray = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so Draw reaches the index buffer without a
        // field for it. The array buffer's binding is not remembered, and Draw binds it again.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        // Each attribute takes the array buffer bound at this moment, so these calls must follow
        // the binding above.
        Describe(0, nameof(BatchVertex.Position), 4, VertexAttribPointerType.Float);
        Describe(1, nameof(BatchVertex.Clip), 4, VertexAttribPointerType.Float);
        Describe(2, nameof(BatchVertex.Uv), 2, VertexAttribPointerType.Float);
        Describe(3, nameof(BatchVertex.Contour), 1, VertexAttribPointerType.Float);
        Describe(4, nameof(BatchVertex.Color), 4, VertexAttribPointerType.UnsignedByte);
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Gathers the canvases' batches. It comes before the scene is handed to OpenGL, since a software renderer then fills the scene on
    /// every core, and work on this thread meanwhile waits for one.
    /// </summary>
    public void Collect()
    {
        var started = Stopwatch.GetTimestamp();
        batcher.Collect();
        gpu.Statistics.ListBuilding += Stopwatch.GetElapsedTime(started);
    }

    /// <summary>Draws what <see cref="Collect"/> gathered.</summary>
    public void Draw()
    {
        if (batcher.BatchCount == 0)
            return;

        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<BatchVertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(batcher.Vertices), BufferUsageARB.StreamDraw);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, CollectionsMarshal.AsSpan(batcher.Indices), BufferUsageARB.StreamDraw);
        // Mask depths count up from 0, so the stencil must start empty, but only when some batch
        // will write to it.
        if (batcher.Batches.Exists(static batch => batch.MaskChange != 0))
            gl.Clear(ClearBufferMask.StencilBufferBit);

        foreach (var batch in batcher.Batches)
            Draw(batch);

        // Turns colour writes back on and the stencil test off, which the last batch may have left
        // otherwise.
        UseMask(depth: 0, change: 0);
        gl.BindVertexArray(0);
    }

    void Draw(Batch batch)
    {
        var ownShader = batch.Material?.Shader is { } name && name.StartsWith(Shader, StringComparison.Ordinal) ? name : Shader;
        var program = gpu.Use(batch.MaskChange == 0 ? ownShader : "canvas-mask", batch.Material);
        // Additive batches keep the premultiplied blend state and differ by this uniform. In that
        // blend, an output alpha of 0 leaves what lies behind at full strength, so colours add up.
        program.Set("uOpacity", batch.Material?.Blend == Blend.Additive ? 0f : 1f);
        gpu.Bind(batch.Texture ?? Texture.White);
        gpu.SetBlend(Blend.Premultiplied);
        UseMask(batch.MaskDepth, batch.MaskChange);
        // OpenGL wants the offset in bytes: a first index of 6 becomes 24.
        var offset = (void*)(batch.FirstIndex * sizeof(int));
        gl.DrawElements(PrimitiveType.Triangles, (uint)batch.IndexCount, DrawElementsType.UnsignedInt, offset);
        gpu.CountDraw();
    }

    /// <summary>The stencil counts, for each pixel, the shaped masks that it lies inside.</summary>
    void UseMask(int depth, int change)
    {
        var isSeen = change == 0;
        gl.ColorMask(isSeen, isSeen, isSeen, isSeen);
        if (isSeen && depth == 0)
        {
            gl.Disable(EnableCap.StencilTest);
            return;
        }

        gl.Enable(EnableCap.StencilTest);
        // A mask's opening shape arrives with the depth outside it, and its closing shape with the
        // depth inside. A first mask thus passes where the stencil holds 0 and raises it to 1, its
        // children draw where it is 1, and the close lowers it to 0. Overlapping triangles count
        // once, since a raised pixel no longer matches.
        gl.StencilFunc(StencilFunction.Equal, depth, byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, isSeen ? StencilOp.Keep : change > 0 ? StencilOp.Incr : StencilOp.Decr);
    }

    void Describe(uint location, string field, int count, VertexAttribPointerType type)
    {
        var isBytes = type == VertexAttribPointerType.UnsignedByte;
        gl.EnableVertexAttribArray(location);
        // Bytes are normalised, so 255 reaches the shader as 1. Stride and offset come from the
        // struct, but the locations must match the shader's.
        gl.VertexAttribPointer(location, count, type, isBytes, (uint)sizeof(BatchVertex), (void*)Marshal.OffsetOf<BatchVertex>(field));
    }
}
