using System.Numerics;
using Laneweaver.Engine.Rendering;
using Raylib_cs;
using Material = Laneweaver.Engine.Rendering.Material;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// The shader every mesh is drawn with: vertex colour times material colour, lit by the sun and the ambient
/// light unless unlit, plus the material's emission, faded into linear fog. The attribute and matrix names are
/// the ones the native mesh drawing fills in by itself, the material colour included.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 color;
        void main() {
            worldPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            color = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 color;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 eyePosition;
        out vec4 finalColor;
        void main() {
            vec4 surface = color * colDiffuse;
            float facing = max(dot(normalize(worldNormal), -sunDirection), 0.0);
            vec3 light = mix(ambientColor + sunColor * facing, vec3(1.0), unlit);
            vec3 shaded = surface.rgb * light + emission;
            float fog = clamp((fogEnd - distance(worldPosition, eyePosition)) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, shaded, fog), surface.a);
        }
        """;

    // Fog that starts this far away never shows.
    private const float NoFog = 1e9f;

    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _fogColor;
    private readonly int _fogStart;
    private readonly int _fogEnd;
    private readonly int _eyePosition;
    private int _materialInUse = -1;

    public LitShader()
    {
        Shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Rl.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile; the GL driver needs OpenGL 3.3");
        _emission = Rl.GetShaderLocation(Shader, "emission");
        _unlit = Rl.GetShaderLocation(Shader, "unlit");
        _sunDirection = Rl.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Rl.GetShaderLocation(Shader, "sunColor");
        _ambientColor = Rl.GetShaderLocation(Shader, "ambientColor");
        _fogColor = Rl.GetShaderLocation(Shader, "fogColor");
        _fogStart = Rl.GetShaderLocation(Shader, "fogStart");
        _fogEnd = Rl.GetShaderLocation(Shader, "fogEnd");
        _eyePosition = Rl.GetShaderLocation(Shader, "eyePosition");
    }

    public Shader Shader { get; }

    /// <summary>Sets the light, the fog and the eye for one camera's pass; uniform values stay in the program.</summary>
    public void SetFrame(SunLight? sun, SceneEnvironment environment, Vector3 eye)
    {
        var ambient = environment.AmbientColor * (sun?.Ambient ?? 1f);
        var sunColor = sun == null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        var direction = sun == null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        Set(_sunDirection, direction);
        Set(_sunColor, sunColor);
        Set(_ambientColor, Rgb(ambient));
        Set(_fogColor, Rgb(environment.FogColor));
        var quality = Platform.Quality;
        Set(_fogStart, environment.FogEnabled ? quality.FogStart(environment) : NoFog);
        Set(_fogEnd, environment.FogEnabled ? quality.FogEnd(environment) : 2f * NoFog);
        Set(_eyePosition, eye);
        _materialInUse = -1;
    }

    /// <summary>Sets a material's own uniforms, unless it is the one already set.</summary>
    public void UseMaterial(Material material)
    {
        if (material.Id == _materialInUse) return;
        _materialInUse = material.Id;
        Set(_emission, Rgb(material.Emission) * Glow(material));
        Set(_unlit, material.Unlit ? 1f : 0f);
    }

    public void Dispose() => Rl.UnloadShader(Shader);

    // A lamp's metallic number runs the other way from its name: 1 is the lamp at rest, 0 lit up (a tail
    // lamp while braking), more than twice as bright.
    private static float Glow(Material material) =>
        material.HasFloat(Material.Metallic) ? 1f + 1.2f * (1f - Math.Clamp(material.GetFloat(Material.Metallic), 0f, 1f)) : 1f;

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);

    private void Set(int location, Vector3 value) => Rl.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void Set(int location, float value) => Rl.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
}
