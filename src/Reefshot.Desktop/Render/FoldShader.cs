using System.Numerics;
using Raylib_cs;

namespace Reefshot.Desktop.Render;

/// <summary>
/// The fragment shader behind <see cref="ColourFold"/> and doubled calls: Raylib's own texture-times-colour,
/// then the alpha of two layers where a call was drawn twice over itself, then the folded colour change.
/// Made on first use (it needs the window); where the GL cannot make it, <see cref="Ready"/> stays false
/// and the painter draws the colours and the second layers as they were recorded.
/// </summary>
internal sealed class FoldShader
{
    const string SOURCE = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 foldScale;
        uniform vec3 foldAdd;
        uniform float doubled;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            c.a = mix(c.a, c.a * (2.0 - c.a), doubled);
            finalColor = vec4(c.rgb * foldScale + foldAdd, c.a);
        }
        """;

    Shader shader;
    int scaleAt, addAt, doubledAt;
    bool tried;

    public bool Ready { get; private set; }

    /// <summary>Makes the shader if it was not tried yet; says whether it can be used.</summary>
    public bool Prepare()
    {
        if (tried) return Ready;
        tried = true;
        shader = Raylib.LoadShaderFromMemory(null, SOURCE);
        Ready = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        if (!Ready) return false;
        scaleAt = Raylib.GetShaderLocation(shader, "foldScale");
        addAt = Raylib.GetShaderLocation(shader, "foldAdd");
        doubledAt = Raylib.GetShaderLocation(shader, "doubled");
        return true;
    }

    /// <summary>Draws what follows with this change (the batch so far must have been drawn).</summary>
    public void Use(Vector3 scale, Vector3 add, bool doubled)
    {
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, scaleAt, scale, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, addAt, add, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, doubledAt, doubled ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public static void Stop() => Raylib.EndShaderMode();

    public void Unload()
    {
        if (Ready) Raylib.UnloadShader(shader);
        Ready = false;
        tried = false;
    }
}
