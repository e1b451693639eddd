using System.Numerics;
using Raylib_cs;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// The world's one shader, drawn instanced: a directional light with ambient, emission added after
/// lighting, and linear distance fog; unlit surfaces keep their flat colour. Each instance brings
/// its world matrix, colour and emission (see <see cref="ShapeInstance"/>); a merged look's vertices
/// bring their piece's colour and glow too (see <see cref="MergedMesh"/>), which a primitive's lack,
/// reading the white and no glow set in <see cref="Begin"/>.
/// </summary>
public sealed unsafe class WorldShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceWorld;
        layout(location = 12) in vec4 instanceColor;
        layout(location = 13) in vec4 instanceEmission;
        layout(location = 14) in vec4 vertexTint;
        layout(location = 15) in vec4 vertexGlow;
        uniform mat4 viewProjection;
        out vec3 worldPosition;
        out vec3 worldNormal;
        flat out vec4 color;
        flat out vec4 emission;
        void main()
        {
            vec4 world = instanceWorld * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceWorld);
            // The cofactor matrix is the inverse transpose times the determinant: right under
            // non-uniform scale, cheaper than inverse(), and the sign keeps mirrored parts lit.
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            worldNormal = cofactor * vertexNormal * sign(dot(m[0], cofactor[0]));
            worldPosition = world.xyz;
            color = instanceColor * vertexTint;
            emission = vec4(instanceEmission.rgb + vertexGlow.rgb, max(instanceEmission.a, vertexGlow.a));
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// Unlit surfaces return before the fog step, so distance never fades them. Fog grows linearly:
    /// with a range of 10 to 30, a point 20 away is mixed half with the fog colour. The 0.0001
    /// floor keeps the division defined when start and end are equal. lightDir is used as given, so
    /// it must have unit length or the diffuse term scales with it.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        flat in vec4 color;
        flat in vec4 emission;    // rgb: glow; a: 1 when unlit
        uniform vec3 lightDir;    // the way the light travels
        uniform vec3 lightColor;  // colour times intensity
        uniform vec3 ambient;
        uniform vec3 eyePosition;
        uniform vec4 fogColor;    // a: 1 when fog is on
        uniform vec2 fogRange;    // start, end
        out vec4 finalColor;
        void main()
        {
            if (emission.a > 0.5) { finalColor = color; return; }
            vec3 n = normalize(worldNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            vec3 lit = color.rgb * (ambient + lightColor * diffuse) + emission.rgb;
            float distanceToEye = distance(worldPosition, eyePosition);
            float fog = clamp((distanceToEye - fogRange.x) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0) * fogColor.a;
            finalColor = vec4(mix(lit, fogColor.rgb, fog), color.a);
        }
        """;

    private readonly int viewProjectionLoc;
    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int ambientLoc;
    private readonly int eyeLoc;
    private readonly int fogColorLoc;
    private readonly int fogRangeLoc;

    public WorldShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The world shader did not compile (see the log above).");
        // The names must match the uniforms in the sources exactly, as the lookup is by string and
        // an unknown name yields -1 instead of an exception.
        viewProjectionLoc = Raylib.GetShaderLocation(Shader, "viewProjection");
        lightDirLoc = Raylib.GetShaderLocation(Shader, "lightDir");
        lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientLoc = Raylib.GetShaderLocation(Shader, "ambient");
        eyeLoc = Raylib.GetShaderLocation(Shader, "eyePosition");
        fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRangeLoc = Raylib.GetShaderLocation(Shader, "fogRange");
    }

    public Shader Shader { get; }

    /// <summary>Enables the shader and sets the frame's camera and scene look.</summary>
    public void Begin(in Matrix4x4 viewProjection, in SceneLook look)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(viewProjectionLoc, RaylibConvert.ToRaylib(viewProjection));
        Vector3 lightDirection = look.LightDirection, lightColor = look.LightColor, ambient = look.Ambient, eye = look.Eye;
        Vector4 fogColor = look.FogColor;
        Vector2 fogRange = look.FogRange;
        Rlgl.SetUniform(lightDirLoc, &lightDirection, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(lightColorLoc, &lightColor, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(ambientLoc, &ambient, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(eyeLoc, &eye, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(fogColorLoc, &fogColor, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(fogRangeLoc, &fogRange, (int)ShaderUniformDataType.Vec2, 1);
        // What the vertex arrays of primitives, which carry no colour or glow of their own, read instead.
        Vector4 white = Vector4.One, none = Vector4.Zero;
        Rlgl.SetVertexAttributeDefault(MergedMesh.ColorLocation, &white, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.SetVertexAttributeDefault(MergedMesh.GlowLocation, &none, (int)ShaderAttributeDataType.Vec4, 4);
    }

    public static void End() => Rlgl.DisableShader();

    public void Dispose() => Raylib.UnloadShader(Shader);
}

/// <summary>The frame's light, ambient and fog as the world shader takes them.</summary>
public readonly record struct SceneLook(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 Eye, Vector4 FogColor, Vector2 FogRange);
