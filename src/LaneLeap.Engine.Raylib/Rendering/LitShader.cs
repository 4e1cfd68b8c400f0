using System.Numerics;
using LaneLeap.Engine.Rendering;
using Raylib_cs;

namespace LaneLeap.Engine.Raylib;

/// <summary>The world shader with its uniform locations, set once per frame and per draw.</summary>
internal sealed class LitShader : ShaderProgram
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
    private readonly int _textured;
    private float _lastEmission = float.NaN;
    private float _lastRim = float.NaN;
    private float _lastLit = float.NaN;
    private float _lastTextured = float.NaN;

    public LitShader(GameLog log)
        : base(LitShaderSource.For(Rlgl.GetVersion()), log, "The world shader did not compile; drawing without light and fog.")
    {
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientColor = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        _fogColor = Location("fogColor");
        _fogParams = Location("fogParams");
        _emission = Location("emission");
        _lit = Location("lit");
        _rim = Location("rim");
        _textured = Location("textured");
    }

    /// <summary>Light, ambient and fog for the whole frame; positions and directions already in GL space.</summary>
    public void SetFrame(RenderSettings settings, DirectionalLight? light, Vector3 viewPosition)
    {
        var direction = light is null ? -Vector3.UnitY : Vector3.Normalize(GlSpace.Point(light.Transform.Forward));
        var color = light is null ? Vector3.Zero : GlSpace.Rgb(light.Color, light.Intensity);
        Set(_lightDirection, direction, ShaderUniformDataType.Vec3);
        Set(_lightColor, color, ShaderUniformDataType.Vec3);
        Set(_ambientColor, GlSpace.Rgb(settings.AmbientColor), ShaderUniformDataType.Vec3);
        Set(_viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Set(_fogColor, GlSpace.Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
        var fog = new Vector3(settings.FogStart, settings.FogEnd, settings.Fog ? 1f : 0f);
        Set(_fogParams, fog, ShaderUniformDataType.Vec3);
    }

    /// <summary>Per-material values; each skipped when unchanged since the last draw.</summary>
    public void SetMaterial(float emission, float rim, bool lit, bool textured)
    {
        SetIfChanged(_rim, rim, ref _lastRim);
        SetIfChanged(_emission, emission, ref _lastEmission);
        SetIfChanged(_lit, lit ? 1f : 0f, ref _lastLit);
        SetIfChanged(_textured, textured ? 1f : 0f, ref _lastTextured);
    }
}
