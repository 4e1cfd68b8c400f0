using System.Numerics;
using LaneLeap.Engine.Rendering;
using Raylib_cs;

namespace LaneLeap.Engine.Raylib;

/// <summary>Which world program a material draws with.</summary>
internal readonly record struct LitVariant(bool Lit, bool Textured, bool Rim, bool PartTinted = false)
{
    // Flat colour, plain or textured; then lit, plain or textured, each without and with a rim; then lit and part-tinted.
    public const int Count = 7;
    private const int PartTintedIndex = 6;

    public int Index => PartTinted ? PartTintedIndex : Lit ? 2 + (Textured ? 2 : 0) + (Rim ? 1 : 0) : (Textured ? 1 : 0);

    public static LitVariant Of(LaneLeap.Engine.Rendering.Material material) =>
        material.PartTinted ? At(PartTintedIndex) : new(material.Lit, material.Texture is not null, material.Rim != 0f);

    public static LitVariant At(int index) =>
        index == PartTintedIndex ? new(true, false, false, true) : index < 2 ? new(false, index == 1, false) : new(true, index >= 4, (index & 1) == 1);
}

/// <summary>One world program with its uniform locations, set once per frame and per draw.</summary>
internal sealed class LitShader : ShaderProgram
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogParams;
    private readonly int _emission;
    private readonly int _rim;
    private float _lastEmission = float.NaN;
    private float _lastRim = float.NaN;

    public LitShader(LitVariant variant)
        : base(LitShaderSource.For(Rlgl.GetVersion(), variant))
    {
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientColor = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        _fogColor = Location("fogColor");
        _fogParams = Location("fogParams");
        _emission = Location("emission");
        _rim = Location("rim");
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
        float perUnit = 1f / MathF.Max(settings.FogEnd - settings.FogStart, 0.001f);
        Set(_fogParams, new Vector3(perUnit, -settings.FogStart * perUnit, settings.Fog ? 1f : 0f), ShaderUniformDataType.Vec3);
    }

    /// <summary>Per-material values; each skipped when unchanged since the last draw with this program.</summary>
    public void SetMaterial(float emission, float rim)
    {
        SetIfChanged(_rim, rim, ref _lastRim);
        SetIfChanged(_emission, emission, ref _lastEmission);
    }
}

/// <summary>
/// The world programs, one per kind of surface, built when the window opens; if the GL cannot
/// compile them, every draw uses raylib's default shader after one warning.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    private readonly LitShader[] _programs = new LitShader[LitVariant.Count];

    public LitShaders(GameLog log)
    {
        bool compiled = true;
        for (int i = 0; i < _programs.Length; i++)
        {
            _programs[i] = new LitShader(LitVariant.At(i));
            compiled &= _programs[i].Compiled;
        }
        if (!compiled) log.Warning("The world shader did not compile; drawing without light and fog.");
    }

    public LitShader this[LitVariant variant] => _programs[variant.Index];

    public void SetFrame(RenderSettings settings, DirectionalLight? light, Vector3 viewPosition)
    {
        foreach (var program in _programs) program.SetFrame(settings, light, viewPosition);
    }

    public void Dispose()
    {
        foreach (var program in _programs) program.Dispose();
    }
}
