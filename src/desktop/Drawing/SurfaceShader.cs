/*
 * Compiles and links the shader program, then feeds its uniforms. Use makes the program current
 * and sets the light, SetMaterial or SetShadow sets the surface, and SetPlacement sets the
 * matrices; a draw call follows. Use must come first, because OpenGL writes uniforms to the
 * current program. Values stay until they are set again, so a surface also applies to later
 * meshes.
 */
using Dustroad.Desktop.Windowing;
using Dustroad.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Dustroad.Desktop.Drawing;

/// <summary>
/// The one program that draws all 3D: light for each vertex, fog for each pixel, premultiplied alpha.
/// </summary>
internal sealed unsafe class SurfaceShader
{
    /// <summary>
    /// Ambient light is full on faces that look up and 0.7 of that on faces that look down.
    /// Softness turns the normal towards straight up, which evens out the shading. Fog starts at a
    /// tenth of FogEnd: with FogEnd 100, a clip w of 10 gives 0, 55 gives 0.5 and 100 gives 1, each
    /// times the material's fog.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 color;
        layout(location = 3) in float glow;
        uniform mat4 toClip, toWorld;
        uniform vec4 ambientAndFogEnd, sunColor, towardSun, tint, overlay, amounts;
        // amounts: the least glow, the fog, the cover (0 adds light), the softness
        out vec4 lit;
        out float fog;
        void main() {
            vec3 facing = mix(normalize(mat3(toWorld) * normal), vec3(0.0, 1.0, 0.0), amounts.w);
            vec3 light = ambientAndFogEnd.rgb * (0.85 + 0.15 * facing.y) + sunColor.rgb * max(dot(facing, towardSun.xyz), 0.0);
            vec4 paint = color * tint;
            lit = vec4(mix(paint.rgb * mix(light, vec3(1.0), max(glow, amounts.x)), overlay.rgb, overlay.a), paint.a);
            gl_Position = toClip * vec4(position, 1.0);
            fog = (gl_Position.w / ambientAndFogEnd.w - 0.1) / 0.9 * amounts.y;
        }
        """;

    /// <summary>
    /// The drawer blends with One and OneMinusSrcAlpha. Cover 1 gives premultiplied color that
    /// hides what is behind it. Cover 0 gives alpha 0, so the color is simply added, and its fog is
    /// black so that distant light fades out.
    /// </summary>
    private const string PixelSource = """
        #version 330 core
        uniform vec4 fogColor, amounts;
        in vec4 lit;
        in float fog;
        out vec4 pixel;
        void main() {
            float cover = amounts.z;
            pixel = vec4(mix(lit.rgb, fogColor.rgb * cover, clamp(fog, 0.0, 1.0)), cover) * lit.a;
        }
        """;

    private readonly GL gl;
    private readonly uint program;
    /// <summary>
    /// Each field bears the name of its GLSL uniform, and nameof looks it up. A name that the
    /// program lacks gives -1, and OpenGL silently ignores writes to that, so rename both sides
    /// together.
    /// </summary>
    private readonly int toClip, toWorld, ambientAndFogEnd, sunColor, towardSun, fogColor, tint, overlay, amounts;

    public SurfaceShader(GL gl)
    {
        (this.gl, program) = (gl, gl.CreateProgram());
        Attach(ShaderType.VertexShader, VertexSource);
        Attach(ShaderType.FragmentShader, PixelSource);
        gl.LinkProgram(program);
        // This catches compile errors too, since a program with a shader that failed to compile
        // does not link.
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new WindowException(
                $"The graphics driver refused the game's shader: {gl.GetProgramInfoLog(program)}");

        (toClip, toWorld) = (Find(nameof(toClip)), Find(nameof(toWorld)));
        (ambientAndFogEnd, fogColor) = (Find(nameof(ambientAndFogEnd)), Find(nameof(fogColor)));
        (sunColor, towardSun) = (Find(nameof(sunColor)), Find(nameof(towardSun)));
        (tint, overlay, amounts) = (Find(nameof(tint)), Find(nameof(overlay)), Find(nameof(amounts)));

        int Find(string name) => gl.GetUniformLocation(program, name);
    }

    public void Use(Lighting lighting, Color sun, Vector3 sunDirection)
    {
        gl.UseProgram(program);
        gl.Uniform4(ambientAndFogEnd, new Vector4(lighting.Ambient.Rgb, lighting.FogEnd));
        gl.Uniform4(fogColor, lighting.FogColor.Rgba);
        gl.Uniform4(sunColor, sun.Rgba);
        // The shader wants the direction towards the sun, so the direction in which the light
        // travels is negated.
        gl.Uniform4(towardSun, new Vector4(-sunDirection, 0));
    }

    public void SetMaterial(Material material) => SetSurface(
        material.Tint, material.Overlay,
        new(material.Glow, material.Fog, material.Blending == Blending.Additive ? 0 : 1, material.Softness));

    /// <summary>
    /// The overlay's alpha of 1 replaces the lit color with the shadow's own, while the tint brings
    /// in its alpha. A shadow alpha of 0.4, over vertices with alpha 1, lays down the shadow color
    /// at 40%. Fog stays on, so far shadows fade into it.
    /// </summary>
    public void SetShadow(Color shadow) => SetSurface(shadow, shadow with { A = 1 }, new(0, 1, 1, 0));

    public void SetPlacement(Matrix4x4 world, in Matrix4x4 viewProjection)
    {
        // System.Numerics multiplies row vectors, so the world matrix comes first. OpenGL reads
        // the same memory as columns, which is already the transpose that GLSL needs, hence the
        // false below.
        var clip = world * viewProjection;
        gl.UniformMatrix4(toWorld, 1, false, (float*)&world);
        gl.UniformMatrix4(toClip, 1, false, (float*)&clip);
    }

    private void SetSurface(Color surfaceTint, Color surfaceOverlay, Vector4 surfaceAmounts)
    {
        gl.Uniform4(tint, surfaceTint.Rgba);
        gl.Uniform4(overlay, surfaceOverlay.Rgba);
        gl.Uniform4(amounts, surfaceAmounts);
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
        // OpenGL keeps an attached shader alive until its program lets go of it, so this only
        // gives up the handle.
        gl.DeleteShader(shader);
    }
}
