/*
 * Keeps one mesh's vertex array, vertex buffer and index buffer in OpenGL and draws many instances
 * of it with one call. The constructor records the attribute layout, Sync uploads the mesh when
 * its version differs from the one held, Bind aims the instance attributes at a place in the
 * caller's buffer, and Draw issues the call. Sync has to come before the first Draw because it
 * sets the index count and type, and before Bind because an upload leaves no vertex array bound.
 */
using System.Runtime.InteropServices;
using Fandrel.Platform.Rendering;
using Silk.NET.OpenGL;

namespace Fandrel.Desktop.Rendering;

/// <summary>A mesh's vertices and indices on the graphics side, with the per-instance attributes wired to a shared buffer.</summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Position, normal, colour bytes, texture coordinate.</summary>
    const int VertexBytes = 12 + 12 + 4 + 8;
    /// <summary>
    /// Five attributes of four floats, at locations 4 to 8: SceneRenderer fills them with a
    /// 16-float world matrix and a 4-float tint, 80 bytes an instance.
    /// </summary>
    public const int InstanceFloats = 20;
    public const int InstanceBytes = InstanceFloats * 4;

    readonly GL gl;
    readonly uint vao, vbo, ebo;

    /// <summary>
    /// Version of the data last uploaded; -1 before that, so a mesh at version 0 still gets its
    /// first upload.
    /// </summary>
    public int Version { get; private set; } = -1;
    public int IndexCount { get; private set; }
    DrawElementsType indexType;
    public int LastUsedFrame { get; set; }

    public GpuMesh(GL gl, uint instanceBuffer)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        ebo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, VertexBytes, (void*)0);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, VertexBytes, (void*)12);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, VertexBytes, (void*)24);
        gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, VertexBytes, (void*)28);
        for (uint i = 0; i < 4; i++)
            gl.EnableVertexAttribArray(i);
        // The vertex array remembers this binding, which is why Sync can fill the index buffer by
        // binding only the vertex array.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        PointInstances(instanceBuffer, 0);
        for (uint i = 4; i <= 8; i++)
        {
            gl.EnableVertexAttribArray(i);
            // A divisor of 1 steps these attributes once per instance instead of once per vertex.
            gl.VertexAttribDivisor(i, 1);
        }
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Sends the mesh's data when it changed since the last upload. The interleaved copy is made outside the managed
    /// heap and freed at once: a stretch of scenery is hundreds of kilobytes that would otherwise wait for a full
    /// collection.
    /// </summary>
    public void Sync(Mesh mesh)
    {
        if (mesh.Version == Version)
            return;
        Version = mesh.Version;
        int n = mesh.VertexCount;
        nuint bytes = (nuint)n * VertexBytes;
        byte* d = (byte*)NativeMemory.Alloc(Math.Max(bytes, 1));
        try
        {
            var pos = mesh.Positions;
            var nor = mesh.Normals;
            var col = mesh.Colors;
            var uv = mesh.Uvs;
            for (int i = 0; i < n; i++)
            {
                // The colour goes in as one raw uint at float 6, which is byte 24; floats 7 and 8
                // then end the vertex at byte 36.
                float* f = (float*)(d + i * VertexBytes);
                f[0] = pos[i].X; f[1] = pos[i].Y; f[2] = pos[i].Z;
                f[3] = nor[i].X; f[4] = nor[i].Y; f[5] = nor[i].Z;
                *(uint*)(f + 6) = col[i];
                var t = uv.IsEmpty ? default : uv[i];
                f[7] = t.X; f[8] = t.Y;
            }
            gl.BindVertexArray(vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
            gl.BufferData(BufferTargetARB.ArrayBuffer, bytes, d, BufferUsageARB.StaticDraw);
        }
        finally
        {
            NativeMemory.Free(d);
        }
        var idx = mesh.Indices;
        if (idx.IsShort)
        {
            fixed (ushort* p = idx.Short)
                gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(idx.Length * sizeof(ushort)), p, BufferUsageARB.StaticDraw);
            indexType = DrawElementsType.UnsignedShort;
        }
        else
        {
            fixed (int* p = idx.Wide)
                gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(idx.Length * sizeof(int)), p, BufferUsageARB.StaticDraw);
            indexType = DrawElementsType.UnsignedInt;
        }
        IndexCount = idx.Length;
        gl.BindVertexArray(0);
    }

    /// <summary>Binds the mesh with its instance attributes starting at <paramref name="byteOffset"/> of the instance buffer.</summary>
    public void Bind(uint instanceBuffer, int byteOffset)
    {
        gl.BindVertexArray(vao);
        PointInstances(instanceBuffer, byteOffset);
    }

    /// <summary>
    /// Needs this mesh's vertex array bound, since the pointers are stored there. With an offset of
    /// 80, the second instance, locations 4 to 8 start at bytes 80, 96, 112, 128 and 144.
    /// </summary>
    void PointInstances(uint instanceBuffer, int byteOffset)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint i = 0; i < 5; i++)
            gl.VertexAttribPointer(4 + i, 4, VertexAttribPointerType.Float, false, InstanceBytes, (void*)(byteOffset + i * 16));
    }

    public void Draw(int instances) =>
        gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)IndexCount, indexType, null, (uint)instances);

    /// <summary>
    /// The instance buffer is left alone: it belongs to the caller and is shared between meshes.
    /// </summary>
    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
        gl.DeleteBuffer(ebo);
    }
}
