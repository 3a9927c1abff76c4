using System.Numerics;
using Raylib_cs;

namespace Laneweaver.Engine.Raylib;

/// <summary>
/// Smooths the edges of the 3D picture: the cameras draw into a texture the size of the window, which then goes to
/// the screen through a fast approximate anti-aliasing filter, before the UI is drawn sharp on top. The texture is
/// made when first needed and again when the window changes size.
/// </summary>
internal sealed class AntiAliasPass : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main() {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main() {
            vec3 m = texture(texture0, fragTexCoord).rgb;
            vec3 nw = texture(texture0, fragTexCoord + vec2(-1.0, -1.0) * texel).rgb;
            vec3 ne = texture(texture0, fragTexCoord + vec2(1.0, -1.0) * texel).rgb;
            vec3 sw = texture(texture0, fragTexCoord + vec2(-1.0, 1.0) * texel).rgb;
            vec3 se = texture(texture0, fragTexCoord + vec2(1.0, 1.0) * texel).rgb;
            float lm = luma(m), lnw = luma(nw), lne = luma(ne), lsw = luma(sw), lse = luma(se);
            float lo = min(lm, min(min(lnw, lne), min(lsw, lse)));
            float hi = max(lm, max(max(lnw, lne), max(lsw, lse)));
            vec2 dir = vec2(-((lnw + lne) - (lsw + lse)), (lnw + lsw) - (lne + lse));
            float reduce = max((lnw + lne + lsw + lse) * 0.03125, 0.0078125);
            dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), vec2(-8.0), vec2(8.0)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
        }
        """;

    private readonly DrawCounter _counter;
    private readonly Shader _shader;
    private readonly int _texel;
    private RenderTexture2D _target;

    public AntiAliasPass(DrawCounter counter)
    {
        _counter = counter;
        _shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        _texel = Rl.GetShaderLocation(_shader, "texel");
    }

    /// <summary>Points drawing at the texture, made to the window's size.</summary>
    public void Begin()
    {
        var width = Rl.GetRenderWidth();
        var height = Rl.GetRenderHeight();
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Rl.UnloadRenderTexture(_target);
            _target = Rl.LoadRenderTexture(width, height);
            Rl.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Rl.BeginTextureMode(_target);
    }

    /// <summary>Back to the screen, and the texture onto it through the filter.</summary>
    public void End()
    {
        Rl.EndTextureMode();
        var texture = _target.Texture;
        Rl.SetShaderValue(_shader, _texel, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        Rl.BeginShaderMode(_shader);
        // Render textures are stored bottom row first, so the source is read upside down.
        Rl.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), Vector2.Zero, RlColor.White);
        Rl.EndShaderMode();
        _counter.Batched(texture.Id, (int)DrawMode.Quads);
        _counter.EndRun();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Rl.UnloadRenderTexture(_target);
        Rl.UnloadShader(_shader);
    }
}
