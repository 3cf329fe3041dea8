/*
 * Keeps meshes on the device and streams instances and quads to it, counting draw calls and
 * triangles until ResetCounts. A mesh gets its own vertex array at its first draw, and these
 * arrays all read the one shared instance buffer. Quads share a single vertex array, so Load has
 * to run before the runs of a list are drawn. The caller sets shader, textures and other state
 * beforehand.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quorvale.Desktop;

/// <summary>The device's copies of meshes, the buffers that change with every frame, and all draw calls.</summary>
internal sealed unsafe class Geometry
{
    /// <summary>
    /// A mesh's own vertices take attributes 0 to 4, so the five of an instance take 5 to 9;
    /// shaders have to agree.
    /// </summary>
    private const uint FirstInstanceAttribute = 5;

    private readonly GL _gl;
    private readonly Dictionary<Mesh, uint> _meshes = [];
    private readonly uint _instances;
    private readonly uint _quads;
    private readonly uint _quadVertices;
    /// <summary>
    /// How many quads the index buffer has room for.
    /// </summary>
    private int _quadCapacity;

    public Geometry(GL gl)
    {
        (_gl, _instances, _quadVertices, _quads) = (gl, gl.GenBuffer(), gl.GenBuffer(), gl.GenVertexArray());
        // One default instance, so that a mesh drawn before any batch has something to read.
        Stream<Instance>(_instances, [default]);
        gl.BindVertexArray(_quads);
        // The vertex array bound above remembers this element buffer, which is why Load need only
        // bind the array to reach it.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _quadVertices);
        Describe<QuadVertex>(0, [3, 2, PackedColor]);
    }

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Stands for four normalised bytes among the float counts of a vertex layout.</summary>
    private static int PackedColor => 0;

    public void ResetCounts() => (DrawCalls, Triangles) = (0, 0);

    public void Draw(Batch batch)
    {
        // Refilling keeps the buffer's name, so the vertex arrays that point at it stay valid.
        Stream<Instance>(_instances, CollectionsMarshal.AsSpan(batch.Instances));
        Draw(batch.Part.Mesh, batch.Instances.Count);
    }

    /// <summary>
    /// Uploads the mesh if it is new; later changes to its arrays would not reach the device. The
    /// instance buffer is left as it is, so the copies read whatever was streamed last.
    /// </summary>
    public void Draw(Mesh mesh, int copies)
    {
        _gl.BindVertexArray(_meshes.TryGetValue(mesh, out var array) ? array : _meshes[mesh] = Upload(mesh));
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)mesh.Indices.Length, DrawElementsType.UnsignedInt, null, (uint)copies);
        Count(mesh.Indices.Length / 3 * copies);
    }

    /// <summary>Makes a list the one whose runs are drawn next.</summary>
    public void Load(QuadList quads)
    {
        _gl.BindVertexArray(_quads);
        Stream<QuadVertex>(_quadVertices, CollectionsMarshal.AsSpan(quads.Vertices));
        if (quads.Vertices.Count / 4 <= _quadCapacity) return;

        // The vertex count is four times the quads needed, which leaves room to grow: 100 quads
        // make 400 vertices, and the indices are not rebuilt until a list exceeds 400 quads.
        _quadCapacity = quads.Vertices.Count;
        uint[] corners = [0, 1, 2, 0, 2, 3];
        // Six indices for every four vertices: index 7 is in quad 1, so 7 / 6 * 4 + corners[1]
        // gives vertex 5.
        uint[] indices = [.. Enumerable.Range(0, _quadCapacity * 6).Select(i => (uint)i / 6 * 4 + corners[i % 6])];
        _gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    public void Draw(QuadRun run)
    {
        // The last argument is an offset in bytes: a run from quad 3 starts at 3 * 6 * 4 = 72.
        _gl.DrawElements(PrimitiveType.Triangles, (uint)run.QuadCount * 6, DrawElementsType.UnsignedInt, (void*)(run.FirstQuad * 6 * sizeof(uint)));
        Count(run.QuadCount * 2);
    }

    /// <summary>One triangle without attributes, for a shader that makes up its own corners.</summary>
    public void DrawCover()
    {
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Count(1);
    }

    private void Count(int triangles) => (DrawCalls, Triangles) = (DrawCalls + 1, Triangles + triangles);

    private void Stream<T>(uint buffer, ReadOnlySpan<T> items) where T : unmanaged
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, items, BufferUsageARB.StreamDraw);
    }

    private uint Upload(Mesh mesh)
    {
        var array = _gl.GenVertexArray();
        _gl.BindVertexArray(array);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _gl.GenBuffer());
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _gl.GenBuffer());
        _gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        // Order and sizes have to match the fields of Vertex: the colour's four bytes start at 32,
        // after eight floats, and the last float at 36.
        Describe<Vertex>(0, [3, 3, 2, PackedColor, 1]);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        // Divisor 1 moves these attributes on once per copy instead of once per vertex.
        Describe<Instance>(FirstInstanceAttribute, [4, 4, 4, 4, 4], divisor: 1);
        return array;
    }

    private void Describe<T>(uint attribute, ReadOnlySpan<int> floatCounts, uint divisor = 0) where T : unmanaged
    {
        var offset = 0;
        foreach (var floats in floatCounts)
        {
            var isColor = floats == PackedColor;
            var type = isColor ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            _gl.EnableVertexAttribArray(attribute);
            // Records the array buffer bound at this moment, so the right one has to be bound
            // before Describe. Colour bytes are normalised, so 255 reads as 1.
            _gl.VertexAttribPointer(attribute, isColor ? 4 : floats, type, isColor, (uint)sizeof(T), (void*)offset);
            _gl.VertexAttribDivisor(attribute++, divisor);
            offset += isColor ? 4 : floats * sizeof(float);
        }
    }
}
