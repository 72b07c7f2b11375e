using System.Numerics;
using Raylib_cs;

namespace Reefshot.Desktop.Render;

/// <summary>
/// The fragment shader behind <see cref="ColourFold"/> and doubled calls: Raylib's own texture-times-colour,
/// then the alpha of two layers where a call was drawn twice over itself, then each folded colour from the
/// call's level on, outside that colour's hole. Made on first use (it needs the window); where the GL
/// cannot make it, <see cref="Ready"/> stays false and the painter draws the colours and the second
/// layers as they were recorded.
/// </summary>
internal sealed class FoldShader
{
    const string SOURCE = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 foldColour[8];
        uniform vec4 foldHole[8];
        uniform int foldFrom;
        uniform int foldCount;
        uniform float doubled;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            c.a = mix(c.a, c.a * (2.0 - c.a), doubled);
            vec2 p = gl_FragCoord.xy;
            for (int i = foldFrom; i < foldCount; i++)
            {
                vec4 h = foldHole[i];
                if (p.x >= h.x && p.x < h.z && p.y >= h.y && p.y < h.w) continue;
                c.rgb = mix(c.rgb, foldColour[i].rgb, foldColour[i].a);
            }
            finalColor = c;
        }
        """;

    Shader shader;
    int colourAt, holeAt, fromAt, countAt, doubledAt;
    readonly float[] colours = new float[ColourFold.MAX * 4], holes = new float[ColourFold.MAX * 4];
    int count;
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
        colourAt = Raylib.GetShaderLocation(shader, "foldColour");
        holeAt = Raylib.GetShaderLocation(shader, "foldHole");
        fromAt = Raylib.GetShaderLocation(shader, "foldFrom");
        countAt = Raylib.GetShaderLocation(shader, "foldCount");
        doubledAt = Raylib.GetShaderLocation(shader, "doubled");
        return true;
    }

    /// <summary>
    /// The frame's folded colours, their holes moved to the window's pixels as the GL counts them (from the
    /// bottom): the scene's top-left sits at <paramref name="origin"/> in a framebuffer <paramref name="framebufferHeight"/> high.
    /// </summary>
    public void Load(ColourFold fold, Vector2 origin, float framebufferHeight)
    {
        count = fold.Count;
        for (int i = 0; i < count; i++)
        {
            var c = fold.ColourAt(i);
            colours[i * 4] = c.R / 255f; colours[i * 4 + 1] = c.G / 255f; colours[i * 4 + 2] = c.B / 255f; colours[i * 4 + 3] = c.A / 255f;
            var h = fold.HoleAt(i);
            holes[i * 4] = h.X0 + origin.X;
            holes[i * 4 + 1] = framebufferHeight - (h.Y1 + origin.Y);
            holes[i * 4 + 2] = h.X1 + origin.X;
            holes[i * 4 + 3] = framebufferHeight - (h.Y0 + origin.Y);
        }
    }

    /// <summary>Draws what follows with the colours from <paramref name="level"/> on (the batch so far must have been drawn).</summary>
    public void Use(int level, bool doubled)
    {
        Raylib.BeginShaderMode(shader);
        if (count > 0)
        {
            Raylib.SetShaderValueV(shader, colourAt, colours, ShaderUniformDataType.Vec4, count);
            Raylib.SetShaderValueV(shader, holeAt, holes, ShaderUniformDataType.Vec4, count);
        }
        Raylib.SetShaderValue(shader, fromAt, level, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, countAt, count, ShaderUniformDataType.Int);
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
