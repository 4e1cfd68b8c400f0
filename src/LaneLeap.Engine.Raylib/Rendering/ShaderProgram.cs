using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// A compiled shader pair and what every shader of ours does with it: look up uniforms, set them,
/// skip a per-draw value that has not changed, and fall back with one warning when the GL cannot
/// compile it (raylib then hands back its default shader).
/// </summary>
internal abstract class ShaderProgram : IDisposable
{
    protected ShaderProgram((string Vertex, string Fragment) source, GameLog log, string failure)
        : this(source)
    {
        if (!Compiled) log.Warning(failure);
    }

    /// <summary>For a program whose owner warns once for a whole set.</summary>
    protected ShaderProgram((string Vertex, string Fragment) source)
    {
        var shader = LoadShaderFromMemory(source.Vertex, source.Fragment);
        Compiled = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
        // A pair that does not compile comes back as program 0 with no uniform locations, which
        // crashes the first draw; raylib's default shader draws plain colour instead.
        Shader = Compiled ? shader : LoadShaderFromMemory((string?)null, null);
    }

    public Shader Shader { get; }
    public bool Compiled { get; }

    protected int Location(string name) => GetShaderLocation(Shader, name);

    protected void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        SetShaderValue(Shader, location, value, type);

    /// <summary>For values set per draw: most draws in a row share them.</summary>
    protected void SetIfChanged(int location, float value, ref float last)
    {
        if (value == last) return;
        SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
        last = value;
    }

    public void Dispose()
    {
        if (Compiled) UnloadShader(Shader);
    }
}
