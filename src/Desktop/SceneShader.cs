using System.Numerics;
using Raylib_cs;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>
/// The shading of the 3-D view: sun and sky light on flat-shaded faces, then linear fog. Vertices arrive
/// in world space (Raylib's immediate shapes and the merged scenery), or as unit shapes placed by a
/// per-instance matrix (<see cref="ForInstances"/>); either way the face normal comes from the screen
/// derivatives of the world position (the built-in shapes carry no usable normals). A texture coordinate
/// below −50 marks an unlit vertex. An untextured variant leaves out the texture lookup: under software GL
/// that lookup is the dearest step of the shading, and a white texel changes nothing.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    public const float UnlitMarker = -100f;

    private const string WorldVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragWorld;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragWorld = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Raylib's instanced draw sends mvp without a model matrix and the instance matrix at its own location
    // (left to the linker it lands on raylib's colour and normal slots). Its unused bottom row carries the
    // colour, and its corner the alpha, plus 2 when unlit.
    private const string InstanceVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        layout(location = 9) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 uvScale;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragWorld;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 tint = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0;
            m[1][3] = 0.0;
            m[2][3] = 0.0;
            m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            bool unlit = tint.a > 1.5;
            fragColor = vec4(tint.rgb, unlit ? tint.a - 2.0 : tint.a);
            fragTexCoord = unlit ? vec2(-100.0) : vertexTexCoord * uvScale;
            fragWorld = world.xyz;
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        #version 330
        #define TEXTURED 1
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 cameraPosition;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int fogEnabled;
        out vec4 finalColor;
        void main()
        {
            bool unlit = fragTexCoord.x < -50.0;
        #if TEXTURED
            vec4 texel = unlit ? vec4(1.0) : texture(texture0, fragTexCoord);
        #else
            vec4 texel = vec4(1.0);
        #endif
            vec4 color = texel * colDiffuse * fragColor;
            vec3 toCamera = cameraPosition - fragWorld;
            vec3 rgb = color.rgb;
            if (!unlit)
            {
                vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
                if (dot(n, toCamera) < 0.0) n = -n;
                float sun = max(dot(n, -sunDirection), 0.0);
                float sky = 0.72 + 0.28 * n.y;
                rgb *= ambientColor * sky + sunColor * sun;
            }
            if (fogEnabled != 0)
            {
                float d = length(toCamera);
                float keep = clamp((fogRange.y - d) / max(fogRange.y - fogRange.x, 0.0001), 0.0, 1.0);
                rgb = mix(fogColor, rgb, keep);
            }
            finalColor = vec4(rgb, color.a);
        }
        """;

    private readonly int _camera;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly int _fogEnabled;
    private readonly int _uvScale;

    private SceneShader(string vertex, bool textured)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, textured ? Fragment : Fragment.Replace("#define TEXTURED 1", "#define TEXTURED 0", StringComparison.Ordinal));
        _camera = Raylib.GetShaderLocation(Shader, "cameraPosition");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _fogEnabled = Raylib.GetShaderLocation(Shader, "fogEnabled");
        _uvScale = Raylib.GetShaderLocation(Shader, "uvScale");
    }

    /// <summary>For world-space vertices: Raylib's immediate shapes and meshes drawn at the identity; untextured, for surfaces that only sample white.</summary>
    public static SceneShader ForWorld(bool textured = true) => new(WorldVertex, textured);

    /// <summary>For unit shapes drawn by <c>DrawMeshInstanced</c>, each instance placed and coloured by its matrix.</summary>
    public static unsafe SceneShader ForInstances(bool textured)
    {
        var shader = new SceneShader(InstanceVertex, textured);
        // Left at −1, nothing fails: the instances just do not appear.
        shader.Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader.Shader, "instanceTransform");
        return shader;
    }

    public Shader Shader { get; }

    /// <summary>How often the texture repeats across the instances drawn next (instanced shader only).</summary>
    public void SetUvScale(Vector2 scale) => Raylib.SetShaderValue(Shader, _uvScale, scale, ShaderUniformDataType.Vec2);

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <summary>Sets the camera and the global light and fog; call before drawing a view.</summary>
    public void Apply(Vector3 cameraPosition)
    {
        Raylib.SetShaderValue(Shader, _camera, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunDirection, Mathf.SafeNormalize(RenderSettings.SunDirection), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, Rgb(RenderSettings.SunColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, Rgb(RenderSettings.AmbientLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, Rgb(RenderSettings.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(RenderSettings.FogStartDistance, RenderSettings.FogEndDistance), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _fogEnabled, RenderSettings.Fog ? 1 : 0, ShaderUniformDataType.Int);
    }

    private static Vector3 Rgb(StickArena.Engine.Color c) => new(c.R, c.G, c.B);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
