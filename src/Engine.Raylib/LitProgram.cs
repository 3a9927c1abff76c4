using System.Numerics;
using Raylib_cs;
using Material = Laneweaver.Engine.Rendering.Material;

namespace Laneweaver.Engine.Raylib;

/// <summary>One compiled variant of the lit shader, picked by its defines, and the uniforms it holds.</summary>
internal sealed class LitProgram : IDisposable
{
    private const string Version = "#version 330\n";

    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambientColor;
    private readonly int _eyePosition;
    private readonly int _fogColor;
    private readonly int _fogBias;
    private readonly int _fogScale;
    private int _materialInUse = -1;

    public LitProgram(string vertexSource, string fragmentSource, params string[] defines)
    {
        var header = Version + string.Concat(defines.Select(define => $"#define {define}\n"));
        Shader = Rl.LoadShaderFromMemory(header + vertexSource, header + fragmentSource);
        if (!Rl.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile; the GL driver needs OpenGL 3.3");
        _emission = Rl.GetShaderLocation(Shader, "emission");
        _unlit = Rl.GetShaderLocation(Shader, "unlit");
        _sunDirection = Rl.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Rl.GetShaderLocation(Shader, "sunColor");
        _ambientColor = Rl.GetShaderLocation(Shader, "ambientColor");
        _eyePosition = Rl.GetShaderLocation(Shader, "eyePosition");
        _fogColor = Rl.GetShaderLocation(Shader, "fogColor");
        _fogBias = Rl.GetShaderLocation(Shader, "fogBias");
        _fogScale = Rl.GetShaderLocation(Shader, "fogScale");
    }

    public Shader Shader { get; }

    public void SetFrame(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 eye)
    {
        Set(_sunDirection, sunDirection);
        Set(_sunColor, sunColor);
        Set(_ambientColor, ambient);
        Set(_eyePosition, eye);
        _materialInUse = -1;
    }

    /// <summary>Linear fog from its start to its end, as a bias and a scale so each pixel does one multiply-add.</summary>
    public void SetFog(Vector3 color, float start, float end)
    {
        var scale = 1f / MathF.Max(end - start, 0.001f);
        Set(_fogColor, color);
        Set(_fogBias, end * scale);
        Set(_fogScale, scale);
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
