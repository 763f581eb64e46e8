/*
 * Pairs a vertex array, which remembers the layout, with the buffer that holds the vertices. The
 * constructor records the layout once, Fill replaces the contents and the count, and Draw draws
 * that count as triangles. Until Fill has run the count is 0 and Draw draws nothing.
 */
using System.Runtime.InteropServices;
using Dustroad.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Dustroad.Desktop.Drawing;

/// <summary>Triangles on the graphics card. They go with the window's context.</summary>
internal sealed unsafe class VertexBuffer
{
    private readonly GL gl;
    private readonly uint array;
    private readonly uint buffer;
    private uint count;

    public VertexBuffer(GL gl)
    {
        (this.gl, array, buffer) = (gl, gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);

        // Position, normal, color and glow, in the order of the shader's locations. They start at
        // bytes 0, 12, 24 and 40, and the fields of Vertex must lie in memory the same way.
        ReadOnlySpan<int> floatsOfAttribute = [3, 3, 4, 1];
        var offset = 0;
        for (var i = 0; i < floatsOfAttribute.Length; offset += floatsOfAttribute[i++] * sizeof(float))
        {
            gl.EnableVertexAttribArray((uint)i);
            // Records the buffer bound at this moment, which is why the buffer is bound before the
            // loop.
            gl.VertexAttribPointer(
                (uint)i, floatsOfAttribute[i], GLEnum.Float, false, (uint)sizeof(Vertex), (void*)offset);
        }
    }

    public VertexBuffer Fill(ReadOnlySpan<Vertex> vertices, BufferUsageARB usage)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // Gives the same buffer object new storage of any length, so the recorded layout stays
        // valid.
        gl.BufferData(BufferTargetARB.ArrayBuffer, MemoryMarshal.AsBytes(vertices), usage);
        count = (uint)vertices.Length;
        return this;
    }

    public void Draw()
    {
        gl.BindVertexArray(array);
        gl.DrawArrays(PrimitiveType.Triangles, 0, count);
    }
}
