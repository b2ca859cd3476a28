/*
 * Holds one vertex array with a vertex and an index buffer, and draws them as instanced triangles.
 * The constructor fixes the vertex layout once, Upload replaces the contents of both buffers, and
 * Draw uses whatever was uploaded last. The finalizer only queues the deletion, which
 * Gpu.BeginFrame carries out on the thread that owns the context.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Ringfall.Engine.Rendering.OpenGL;

/// <summary>The GPU's copy of a mesh or a stream. It goes when its original does.</summary>
sealed unsafe class GpuMesh
{
    readonly Gpu gpu;
    readonly uint layout;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;

    public GpuMesh(Gpu gpu)
    {
        this.gpu = gpu;
        var gl = gpu.Gl;
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array remembers this binding, so later calls need only bind the vertex array
        // to reach the indices.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);

        // A dummy vertex gives the fields' byte offsets by subtracting its address from theirs.
        Vertex vertex = default;
        var start = (byte*)&vertex;
        var stride = (uint)sizeof(Vertex);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)((byte*)&vertex.Position - start));
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)((byte*)&vertex.Normal - start));
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)((byte*)&vertex.UV - start));
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)((byte*)&vertex.Color - start));
        // Reads four bytes in a row, Glow, Paint, Sway and Hull, so those fields must stay
        // adjacent and in order. Normalizing turns 255 into 1.
        gl.VertexAttribPointer(4, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)(&vertex.Glow - start));
        // The bone stays a whole number, as it is an index and not a fraction.
        gl.VertexAttribIPointer(5, 1, VertexAttribIType.UnsignedByte, stride, (void*)(&vertex.Bone - start));
        for (uint attribute = 0; attribute <= 5; attribute++)
            gl.EnableVertexAttribArray(attribute);
    }

    ~GpuMesh()
    {
        var (vertexArray, buffers) = (layout, new[] { vertexBuffer, indexBuffer });
        gpu.Garbage.Enqueue(gl =>
        {
            gl.DeleteVertexArray(vertexArray);
            gl.DeleteBuffers(buffers);
        });
    }

    /// <summary>
    /// MeshDrawer takes 0 to mean that a mesh has not been uploaded yet.
    /// </summary>
    public int IndexCount { get; private set; }

    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        gpu.Gl.BindVertexArray(layout);
        gpu.Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gpu.Gl.BufferData(BufferTargetARB.ArrayBuffer, MemoryMarshal.AsBytes(vertices), usage);
        gpu.Gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        IndexCount = indices.Length;
    }

    public void Draw(int copies)
    {
        gpu.Gl.BindVertexArray(layout);
        gpu.Gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)IndexCount, DrawElementsType.UnsignedInt, null, (uint)copies);
        gpu.CountDraw();
        gpu.Statistics.SceneTriangles += IndexCount / 3 * copies;
    }
}
