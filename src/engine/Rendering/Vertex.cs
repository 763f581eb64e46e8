using System.Runtime.InteropServices;

namespace Dustroad.Engine.Rendering;

/// <param name="Glow">From 0, lit by the scene, to 1, shining in its own colour.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, float Glow);
