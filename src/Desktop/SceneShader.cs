using System.Numerics;
using Raylib_cs;
using StickArena.Engine;

namespace StickArena.Desktop;

/// <summary>
/// The one shader of the 3-D view: sun and sky light on flat-shaded faces, then linear fog. Everything
/// is drawn through Raylib's batched immediate mode with world-space vertices, so the fragment's world
/// position comes straight from the vertex and the face normal from its screen derivatives (the built-in
/// shapes carry no usable normals). A texture coordinate below −50 marks an unlit vertex.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    public const float UnlitMarker = -100f;

    private const string Vertex = """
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

    private const string Fragment = """
        #version 330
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
            vec4 texel = unlit ? vec4(1.0) : texture(texture0, fragTexCoord);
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

    public SceneShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _camera = Raylib.GetShaderLocation(Shader, "cameraPosition");
        _sunDirection = Raylib.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _fogEnabled = Raylib.GetShaderLocation(Shader, "fogEnabled");
    }

    public Shader Shader { get; }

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
