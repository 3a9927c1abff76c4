using System.Numerics;
using Laneweaver.Engine.Rendering;
using Raylib_cs;
using Material = Laneweaver.Engine.Rendering.Material;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// The shader every mesh is drawn with: vertex colour times material colour, lit by the sun and the ambient
/// light unless unlit, plus the material's emission, faded into linear fog. The light is worked out at a face's
/// corners, and only the fog, whose distance is not linear across a face, is left to each pixel. Most meshes
/// have flat faces, one colour and one normal at every corner, so their colour is not blended across a face
/// at all: a flat program gives each pixel its face's colour, which spares the software renderer a blend
/// per triangle and per pixel; curved and shaded meshes (tyres, the desert's ground) keep the blend. Meshes
/// wholly nearer than the fog's start are drawn by programs that have no fog to work out, and silhouettes
/// wholly past its end by one that only knows the fog's colour. The attribute and matrix names are the ones
/// the native mesh drawing fills in by itself, the material colour included.
/// </summary>
internal sealed class LitShader : IDisposable
{
    // The colour passed from corner to pixel is flat or blended alike on both sides, or the two stages do not link.
    private const string Shading = """
        #ifdef FLAT
        #define SHADING flat
        #else
        #define SHADING smooth
        #endif

        """;

    private const string VertexSource = Shading + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 eyePosition;
        #ifndef SILHOUETTE
        SHADING out vec4 color;
        #endif
        #ifdef FOG
        out vec3 fromEye;
        #endif
        void main() {
        #ifndef SILHOUETTE
            vec4 surface = vertexColor * colDiffuse;
            float facing = max(dot(normalize((matNormal * vec4(vertexNormal, 0.0)).xyz), -sunDirection), 0.0);
            vec3 light = mix(ambientColor + sunColor * facing, vec3(1.0), unlit);
            color = vec4(surface.rgb * light + emission, surface.a);
        #endif
        #ifdef FOG
            fromEye = (matModel * vec4(vertexPosition, 1.0)).xyz - eyePosition;
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = Shading + """
        #ifndef SILHOUETTE
        SHADING in vec4 color;
        #endif
        #ifdef FOG
        in vec3 fromEye;
        uniform float fogBias;
        uniform float fogScale;
        #endif
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main() {
        #if defined(FOG)
            float fog = clamp(fogBias - length(fromEye) * fogScale, 0.0, 1.0);
            finalColor = vec4(mix(fogColor, color.rgb, fog), color.a);
        #elif defined(SILHOUETTE)
            finalColor = vec4(fogColor, 1.0);
        #else
            finalColor = color;
        #endif
        }
        """;

    // Fog that starts this far away never shows.
    private const float NoFog = 1e9f;

    private readonly LitProgram _fogged = new(VertexSource, FragmentSource, "FOG");
    private readonly LitProgram _foggedFlat = new(VertexSource, FragmentSource, "FOG", "FLAT");
    private readonly LitProgram _clear = new(VertexSource, FragmentSource);
    private readonly LitProgram _clearFlat = new(VertexSource, FragmentSource, "FLAT");
    private readonly LitProgram _silhouette = new(VertexSource, FragmentSource, "SILHOUETTE");
    private Vector3 _eye;
    private float _fogStart;

    /// <summary>Sets the light, the fog and the eye for one camera's pass; uniform values stay in the programs.</summary>
    public void SetFrame(SunLight? sun, SceneEnvironment environment, Vector3 eye)
    {
        var ambient = Rgb(environment.AmbientColor * (sun?.Ambient ?? 1f));
        var sunColor = sun == null ? Vector3.Zero : Rgb(sun.Color) * sun.Intensity;
        var direction = sun == null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        var quality = Platform.Quality;
        var fogStart = environment.FogEnabled ? quality.FogStart(environment) : NoFog;
        var fogEnd = environment.FogEnabled ? quality.FogEnd(environment) : 2f * NoFog;
        foreach (var program in (ReadOnlySpan<LitProgram>)[_fogged, _foggedFlat, _clear, _clearFlat]) program.SetFrame(direction, sunColor, ambient, eye);
        _fogged.SetFog(Rgb(environment.FogColor), fogStart, fogEnd);
        _foggedFlat.SetFog(Rgb(environment.FogColor), fogStart, fogEnd);
        _silhouette.SetFog(Rgb(environment.FogColor), fogStart, fogEnd);
        _eye = eye;
        _fogStart = fogStart;
    }

    /// <summary>
    /// The program for a mesh within these bounds, with flat faces or not, with the material's own uniforms set:
    /// one without fog when even the bounds' farthest corner is nearer than the fog's start, where the fog adds nothing.
    /// </summary>
    public Shader Use(Bounds bounds, Material material, bool flat)
    {
        var program = ReachesFog(bounds, _eye, _fogStart) ? flat ? _foggedFlat : _fogged : flat ? _clearFlat : _clear;
        program.UseMaterial(material);
        return program.Shader;
    }

    /// <summary>The program without fog, with the material's own uniforms set: for what the fog must never hide.</summary>
    public Shader UseWithoutFog(Material material, bool flat)
    {
        var program = flat ? _clearFlat : _clear;
        program.UseMaterial(material);
        return program.Shader;
    }

    /// <summary>The program for a silhouette wholly past the fog's end, where every surface is the fog's colour.</summary>
    public Shader Silhouette => _silhouette.Shader;

    /// <summary>Every program, for compiling ahead of the first draw.</summary>
    public Shader[] Programs => [_fogged.Shader, _foggedFlat.Shader, _clear.Shader, _clearFlat.Shader, _silhouette.Shader];

    /// <summary>True unless every point of the box is nearer the eye than the fog's start.</summary>
    internal static bool ReachesFog(Bounds bounds, Vector3 eye, float fogStart)
    {
        var farthest = Vector3.Max(Vector3.Abs(bounds.Min - eye), Vector3.Abs(bounds.Max - eye));
        return farthest.LengthSquared() >= fogStart * fogStart;
    }

    public void Dispose()
    {
        _fogged.Dispose();
        _foggedFlat.Dispose();
        _clear.Dispose();
        _clearFlat.Dispose();
        _silhouette.Dispose();
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
