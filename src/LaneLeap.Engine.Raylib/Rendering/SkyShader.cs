using System.Numerics;
using LaneLeap.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.Engine.Raylib;

/// <summary>
/// Draws the sky gradient, sun and hill silhouettes after the world's opaque surfaces, on a quad
/// just inside the far plane: the depth test leaves only the uncovered pixels to shade, which
/// matters where the GL draws in software. Below the horizon the sky is the fog's colour, which the
/// frame is cleared to, so the grid's cells wholly below it are left out.
/// </summary>
internal sealed class SkyShader : ShaderProgram
{
    private readonly int _resolution;
    private readonly int _forward;
    private readonly int _right;
    private readonly int _up;
    private readonly int _tanHalfView;
    private readonly int _zenith;
    private readonly int _horizon;
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _hillColor;
    private readonly int _hillHeight;

    public SkyShader(GameLog log)
        : base(SkyShaderSource.For(Rlgl.GetVersion()), log, "The sky shader did not compile; the sky is one flat colour.")
    {
        _resolution = Location("resolution");
        _forward = Location("viewForward");
        _right = Location("viewRight");
        _up = Location("viewUp");
        _tanHalfView = Location("tanHalfView");
        _zenith = Location("zenithColor");
        _horizon = Location("horizonColor");
        _sunDirection = Location("sunDirection");
        _sunColor = Location("sunColor");
        _hillColor = Location("hillColor");
        _hillHeight = Location("hillHeight");
    }

    /// <summary>
    /// Width and height are the framebuffer's, in pixels. Directions stay in engine space: the
    /// picture is the same in both, and the sky needs no depth.
    /// </summary>
    public void Draw(Camera camera, RenderSettings settings, int width, int height, float far)
    {
        if (!Draws(settings)) return;
        var t = camera.Transform;
        float tanV = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        Set(_resolution, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Set(_forward, t.Forward, ShaderUniformDataType.Vec3);
        Set(_right, t.Right, ShaderUniformDataType.Vec3);
        Set(_up, t.Up, ShaderUniformDataType.Vec3);
        Set(_tanHalfView, new Vector2(tanV * camera.Aspect, tanV), ShaderUniformDataType.Vec2);
        Set(_zenith, GlSpace.Rgb(camera.BackgroundColor), ShaderUniformDataType.Vec3);
        Set(_horizon, GlSpace.Rgb(settings.FogColor), ShaderUniformDataType.Vec3);
        var sun = settings.SunDirection.LengthSquared() > 0f ? Vector3.Normalize(settings.SunDirection) : Vector3.Zero;
        Set(_sunDirection, sun, ShaderUniformDataType.Vec3);
        Set(_sunColor, GlSpace.Rgb(settings.SunColor), ShaderUniformDataType.Vec3);
        Set(_hillColor, GlSpace.Rgb(settings.HillColor), ShaderUniformDataType.Vec3);
        Set(_hillHeight, settings.HillHeight, ShaderUniformDataType.Float);
        BeginShaderMode(Shader);
        DrawFarQuad(t, tanV * camera.Aspect, tanV, far * FarPlaneShare, settings.HillHeight);
        EndShaderMode();
    }

    public bool Draws(RenderSettings settings) => Compiled && settings.Sky;

    /// <summary>The colour to clear the frame to: with a sky, what it shows below the horizon.</summary>
    public LaneLeap.Engine.Rendering.Color ClearColor(Camera camera, RenderSettings settings) => Draws(settings) ? settings.FogColor : camera.BackgroundColor;

    /// <summary>Just inside the far plane, so depth rounding never clips it.</summary>
    private const float FarPlaneShare = 0.97f;

    // Columns carry the ridges' waves (a few periods across the view); rows follow the bearing's small drift with pitch.
    private const int Columns = 32;
    private const int Rows = 4;
    // The quad reaches a little past the screen's edges on every side.
    private const float Overscan = 1.1f;

    private const int CornersAcross = Columns + 1;

    // Each grid corner once a frame (cells share them): where it is in GL space, its ridges' heights, whether it is below the horizon.
    private readonly Vector3[] _cornerAt = new Vector3[CornersAcross * (Rows + 1)];
    private readonly Vector2[] _cornerRidges = new Vector2[CornersAcross * (Rows + 1)];
    private readonly bool[] _cornerBelow = new bool[CornersAcross * (Rows + 1)];

    private void DrawFarQuad(LaneLeap.Engine.Scenes.Transform t, float tanH, float tanV, float distance, float hillHeight)
    {
        PlaceCorners(t, tanH, tanV, distance, hillHeight);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                int first = row * CornersAcross + column;
                int a0b0 = first, a1b0 = first + 1, a1b1 = first + CornersAcross + 1, a0b1 = first + CornersAcross;
                // Which side of the horizon a ray is on goes linearly across the screen: four corners below mean all of the cell.
                if (_cornerBelow[a0b0] && _cornerBelow[a1b0] && _cornerBelow[a0b1] && _cornerBelow[a1b1]) continue;
                // Wound to face the eye in GL space, so back-face culling keeps it.
                Corner(a0b0);
                Corner(a1b0);
                Corner(a1b1);
                Corner(a0b1);
            }
        }
        Rlgl.End();
    }

    private void PlaceCorners(LaneLeap.Engine.Scenes.Transform t, float tanH, float tanV, float distance, float hillHeight)
    {
        Vector3 forward = t.Forward, across = t.Right, upward = t.Up;
        var centre = t.Position + forward * distance;
        var right = across * (tanH * distance * Overscan);
        var up = upward * (tanV * distance * Overscan);
        for (int row = 0; row <= Rows; row++)
        {
            float b = -1f + 2f * row / Rows;
            for (int column = 0; column <= Columns; column++)
            {
                float a = -1f + 2f * column / Columns;
                int i = row * CornersAcross + column;
                var ray = forward + across * (a * Overscan * tanH) + upward * (b * Overscan * tanV);
                float azimuth = MathF.Atan2(ray.X, ray.Z);
                _cornerRidges[i] = new Vector2(hillHeight * Ridge(azimuth, 3f, 7f, 17f), hillHeight * 0.7f * Ridge(azimuth + 1.9f, 5f, 11f, 23f));
                _cornerBelow[i] = ray.Y < 0f;
                _cornerAt[i] = GlSpace.Point(centre + right * a + up * b);
            }
        }
    }

    /// <summary>One grid corner, with the heights of the far and near ridges along its view ray.</summary>
    private void Corner(int i)
    {
        Rlgl.TexCoord2f(_cornerRidges[i].X, _cornerRidges[i].Y);
        Rlgl.Vertex3f(_cornerAt[i].X, _cornerAt[i].Y, _cornerAt[i].Z);
    }

    private static float Ridge(float azimuth, float a, float b, float c) =>
        0.55f + 0.25f * MathF.Sin(azimuth * a + 0.7f) + 0.14f * MathF.Sin(azimuth * b + 2.1f) + 0.06f * MathF.Sin(azimuth * c);
}
