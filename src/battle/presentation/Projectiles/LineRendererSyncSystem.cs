/*
 * Hands the point buffer of each entity with a LineRenderer to that renderer on every update,
 * whether or not the points changed.
 */
using System.Runtime.InteropServices;
using Dustroad.Engine.Rendering;

namespace Game.Battle.Presentation;

public sealed class LineRendererSyncSystem(World world) : WorldSystem
{
    private readonly Query<Buffer<LineRendererPoint>> lines =
        world.Query<Buffer<LineRendererPoint>>().With<LineRenderer>();

    protected override void Update(float dt)
    {
        // The cast reinterprets the buffer in place, which works only while a LineRendererPoint
        // holds exactly one Vector3.
        foreach (var (line, points) in lines)
            world.Get<LineRenderer>(line).SetPoints(MemoryMarshal.Cast<LineRendererPoint, Vector3>(points.Span));
    }
}
