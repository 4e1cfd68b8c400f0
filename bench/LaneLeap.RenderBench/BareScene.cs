/*
 * Opens its own window, draws one sphere mesh many times with a small light and fog shader, and
 * times the frames. Measure owns the window and hands over to Run, which builds the scene, loops
 * until the log is full or the window is closed, and returns the summary. The draw and triangle
 * counts are the game run's rounded means, so the two frame rates can be divided by each other.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace LaneLeap.RenderBench;

/// <summary>
/// The yardstick: a plain Raylib-cs program drawing as many lit, fogged meshes with as many
/// triangles as the game drew, in a window of the same size and sample count.
/// </summary>
internal static class BareScene
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 worldPosition;
        out vec3 worldNormal;
        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Fog starts 6 units from the camera and is complete at 38: at 22 units it is (22 - 6) / 32 =
    /// 0.5.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        void main()
        {
            float light = 0.5 + 0.5 * max(dot(normalize(worldNormal), normalize(vec3(0.4, 1.0, -0.3))), 0.0);
            float fog = clamp((length(worldPosition - viewPosition) - 6.0) / 32.0, 0.0, 1.0);
            finalColor = vec4(mix(colDiffuse.rgb * light, vec3(0.8, 0.9, 0.95), fog), 1.0);
        }
        """;

    public static FrameSummary Measure(BenchOptions options, int draws, int triangles, bool antialiased)
    {
        // A mean that rounds to 0 would otherwise divide by zero when Run shares out the
        // triangles.
        draws = Math.Max(1, draws);
        var flags = ConfigFlags.ResizableWindow;
        if (antialiased) flags |= ConfigFlags.Msaa4xHint;
        // The flags take effect when the window is created, so they must be set before InitWindow.
        SetConfigFlags(flags);
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(options.Width, options.Height, "bare scene");
        SetTargetFPS(0);
        try
        {
            return Run(options, draws, triangles);
        }
        finally
        {
            CloseWindow();
        }
    }

    private static unsafe FrameSummary Run(BenchOptions options, int draws, int triangles)
    {
        // A sphere of r rings and s slices has about 2·r·s triangles.
        int side = Math.Max(3, (int)MathF.Ceiling(MathF.Sqrt(Math.Max(1, triangles / draws) / 2f)));
        // With 100 draws and 30,000 triangles each sphere gets 300, the root of 150 is 12.2, and
        // side becomes 13, about 338 triangles.
        var mesh = GenMeshSphere(0.8f, side, side);
        var shader = LoadShaderFromMemory(Vertex, Fragment);
        var material = LoadMaterialDefault();
        material.Shader = shader;
        int viewLocation = GetShaderLocation(shader, "viewPosition");
        var camera = new Camera3D(new Vector3(0, 3, -4), new Vector3(0, 0, 20), Vector3.UnitY, 40f, CameraProjection.Perspective);
        var models = new Matrix4x4[draws];
        var colours = new Color[draws];
        var random = new Random(1);
        for (int i = 0; i < draws; i++)
        {
            var at = new Vector3((float)(random.NextDouble() * 10 - 5), (float)random.NextDouble(), (float)(random.NextDouble() * 32 + 2));
            // System.Numerics keeps the translation in the last row, raylib in the last column,
            // hence the transpose.
            models[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(at));
            colours[i] = new Color(random.Next(60, 255), random.Next(60, 255), random.Next(60, 255), 255);
        }
        var log = new FrameLog(options.Frames);
        long last = 0, first = 0;
        int frame = 0;
        while (!log.Full && !WindowShouldClose())
        {
            BeginDrawing();
            ClearBackground(new Color(143, 211, 244, 255));
            BeginMode3D(camera);
            SetShaderValue(shader, viewLocation, camera.Position, ShaderUniformDataType.Vec3);
            for (int i = 0; i < draws; i++)
            {
                // All draws share one material, so the colour is set just before the draw that
                // uses it.
                material.Maps[(int)MaterialMapIndex.Albedo].Color = colours[i];
                DrawMesh(mesh, material, models[i]);
            }
            EndMode3D();
            EndDrawing();
            long now = Stopwatch.GetTimestamp();
            if (first == 0) first = now;
            // The first frame has no earlier timestamp to measure from. With a warm-up of 180, the
            // first 45 intervals are skipped, and more until the seconds have passed too.
            if (last != 0 && ++frame > options.WarmUp / 4 && Stopwatch.GetElapsedTime(first, now).TotalSeconds >= options.WarmUpSeconds)
                log.Add(new LaneLeap.Engine.Raylib.FrameSample(Stopwatch.GetElapsedTime(last, now).TotalSeconds, draws, mesh.TriangleCount * draws));
            last = now;
        }
        // Unloading needs the graphics context, which Measure closes only after this method
        // returns.
        UnloadShader(shader);
        UnloadMesh(mesh);
        // Throws when the window was closed before a frame was logged.
        return log.Summarise();
    }
}
