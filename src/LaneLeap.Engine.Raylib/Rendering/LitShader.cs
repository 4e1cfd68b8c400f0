using System.Numerics;
using LaneLeap.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>The world shader with its uniform locations, set once per frame and per draw.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogParams;
    private readonly int _emission;
    private readonly int _lit;
    private readonly int _rim;
    private float _lastEmission = float.NaN;
    private float _lastRim = float.NaN;
    private float _lastLit = float.NaN;

    public LitShader(GameLog log)
    {
        var (vertex, fragment) = LitShaderSource.For(Rlgl.GetVersion());
        Shader = LoadShaderFromMemory(vertex, fragment);
        Compiled = Shader.Id != Rlgl.GetShaderIdDefault();
        if (!Compiled) log.Warning("The world shader did not compile; drawing without light and fog.");
        _lightDirection = GetShaderLocation(Shader, "lightDirection");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambientColor = GetShaderLocation(Shader, "ambientColor");
        _viewPosition = GetShaderLocation(Shader, "viewPosition");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogParams = GetShaderLocation(Shader, "fogParams");
        _emission = GetShaderLocation(Shader, "emission");
        _lit = GetShaderLocation(Shader, "lit");
        _rim = GetShaderLocation(Shader, "rim");
    }

    public Shader Shader { get; }
    public bool Compiled { get; }

    /// <summary>Light, ambient and fog for the whole frame; positions and directions already in GL space.</summary>
    public void SetFrame(RenderSettings settings, DirectionalLight? light, Vector3 viewPosition)
    {
        var direction = light is null ? -Vector3.UnitY : Vector3.Normalize(GlSpace.Point(light.Transform.Forward));
        var color = light is null ? Vector3.Zero : GlSpace.Rgb(light.Color, light.Intensity);
        SetShaderValue(Shader, _lightDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _ambientColor, GlSpace.Rgb(settings.AmbientColor), ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, GlSpace.Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
        var fog = new Vector3(settings.FogStart, settings.FogEnd, settings.Fog ? 1f : 0f);
        SetShaderValue(Shader, _fogParams, fog, ShaderUniformDataType.Vec3);
    }

    /// <summary>Per-material values; skipped when unchanged since the last draw.</summary>
    public void SetMaterial(float emission, float rim, bool lit)
    {
        if (rim != _lastRim)
        {
            SetShaderValue(Shader, _rim, rim, ShaderUniformDataType.Float);
            _lastRim = rim;
        }
        float litValue = lit ? 1f : 0f;
        if (emission != _lastEmission)
        {
            SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Float);
            _lastEmission = emission;
        }
        if (litValue != _lastLit)
        {
            SetShaderValue(Shader, _lit, litValue, ShaderUniformDataType.Float);
            _lastLit = litValue;
        }
    }

    public void Dispose()
    {
        if (Compiled) UnloadShader(Shader);
    }
}
