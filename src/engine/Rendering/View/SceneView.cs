using Dustroad.Engine.Particles;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Rendering.View;

/// <summary>What the main camera sees, in the order a back end draws it. A steady capture allocates nothing.</summary>
public sealed class SceneView(Runtime runtime)
{
    private readonly List<Behaviour> running = [];
    private readonly ShadowOutline outline = new();

    public Matrix4x4 ViewProjection { get; private set; }

    public Sun? Sun { get; private set; }

    /// <summary>From far to near.</summary>
    public List<PlacedMesh> Ground { get; } = [];

    /// <summary>From near to far, so that hidden pixels cost little.</summary>
    public List<PlacedMesh> Solid { get; } = [];

    /// <summary>From far to near.</summary>
    public List<PlacedMesh> Blended { get; } = [];

    /// <summary>Meshes pressed flat on the ground along the sun's light.</summary>
    public List<PlacedMesh> Shadows { get; } = [];

    /// <summary>The shadows of convex pieces, in world space.</summary>
    public TriangleBatch ShadowOutlines { get; } = new();

    /// <summary>Lines and particles, in world space.</summary>
    public Dictionary<Material, TriangleBatch> Effects { get; } = [];

    /// <summary>The sky, in clip space.</summary>
    public TriangleBatch Backdrop { get; } = new();

    /// <summary>False when there is no camera.</summary>
    public bool Capture()
    {
        Clear();
        runtime.Scenes.CollectRunning(running);
        if (First<Camera>() is not { } camera)
            return false;

        (ViewProjection, Sun) = (camera.View * camera.Projection, First<Sun>());
        if (First<Sky>() is { } sky)
            View.Backdrop.Add(Backdrop, sky, camera, runtime.Lighting.FogColor);

        var flatten = Sun?.Transform.Forward is { Y: < -0.01f } light ? Flatten(light) : (Matrix4x4?)null;
        foreach (var behaviour in running)
        {
            // Not before its first frame, in which a new object is put in its place.
            if (behaviour is ModelRenderer { HasStarted: true } renderer)
                AddModel(renderer, flatten);
            else if (behaviour is LineRenderer { HasStarted: true } line)
                Ribbon.Add(BatchOf(line.Material), line, camera.Transform.Position);
            else if (behaviour is ParticleSystem particles)
                AddParticles(particles);
        }
        Ground.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        Solid.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        Blended.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        return true;
    }

    private static Matrix4x4 Flatten(Vector3 light) => Matrix4x4.Identity with
    {
        M21 = -light.X / light.Y,
        M22 = 1e-4f,
        M23 = -light.Z / light.Y,
    };

    private void Clear()
    {
        running.Clear();
        Ground.Clear();
        Solid.Clear();
        Blended.Clear();
        Shadows.Clear();
        ShadowOutlines.Clear();
        Backdrop.Clear();
        foreach (var batch in Effects.Values)
            batch.Clear();
    }

    private T? First<T>() where T : Behaviour => (T?)running.Find(static behaviour => behaviour is T);

    private TriangleBatch BatchOf(Material material) =>
        Effects.TryGetValue(material, out var batch) ? batch : Effects[material] = new();

    private void AddModel(ModelRenderer renderer, Matrix4x4? flatten)
    {
        var (mesh, toWorld) = (renderer.Model.Mesh, renderer.Transform.ToWorld);
        var volume = toWorld.GetDeterminant();
        if (!(MathF.Abs(volume) > 1e-9f))
            return;

        if (DepthIfSeen(mesh, toWorld) is { } depth)
        {
            for (var i = 0; i < renderer.Materials.Count; i++)
            {
                var material = renderer.Materials[i];
                if (material.OnlyInDimLight && Sun is not { IsDim: true })
                    continue;
                var layer = material.IsBlended ? Blended : material.Blending == Blending.Ground ? Ground : Solid;
                layer.Add(new(mesh, toWorld, material) { Depth = depth });
            }
        }
        if (renderer.CastsShadow && toWorld * flatten is { } flat && DepthIfSeen(mesh, flat) is not null)
            AddShadow(mesh.ShadowParts, flat, volume < 0);
    }

    private void AddShadow(ShadowParts parts, in Matrix4x4 flat, bool isMirrored)
    {
        for (var i = 0; i < parts.Convex.Count; i++)
            outline.Add(ShadowOutlines, parts.Convex[i], flat);
        if (parts.Rest is { } rest)
            Shadows.Add(new(rest, flat, Material.Default) { IsMirrored = isMirrored });
    }

    private void AddParticles(ParticleSystem system)
    {
        if (system.Model is not { } model)
            return;
        var batch = BatchOf(system.Material ?? Material.Default);
        foreach (var particle in system.Particles)
            batch.AddMesh(model.Mesh, particle.Position, particle.Rotation, particle.Size, particle.Color);
    }

    // A box is out of sight when all its corners lie beyond the same side of the view.
    private float? DepthIfSeen(Mesh mesh, in Matrix4x4 toWorld)
    {
        var toClip = toWorld * ViewProjection;
        var (inside, depth) = (new Vector4(float.MinValue), 0f);
        for (var i = 0; i < 8; i++)
        {
            var clip = Vector4.Transform(mesh.Corner(i), toClip);
            inside = Vector4.Max(inside, new Vector4(clip.X, -clip.X, clip.Y, -clip.Y) + new Vector4(clip.W));
            depth = MathF.Max(depth, clip.W);
        }
        return Vector4.GreaterThanAll(inside, Vector4.Zero) ? depth : null;
    }
}
