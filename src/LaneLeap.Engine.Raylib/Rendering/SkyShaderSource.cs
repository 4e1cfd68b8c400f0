namespace LaneLeap.Engine.Raylib;

/// <summary>
/// The sky, drawn behind the world as one screen-filling rectangle: each pixel looks along its
/// own view ray, so the sky turns with the camera. The fog's colour at the horizon rising to the
/// camera's background colour overhead, a sun with a glow, and two rows of distant hills whose
/// feet melt into the haze. Below the horizon is haze, as the fogged ground past the fog's end.
/// </summary>
internal static class SkyShaderSource
{
    // The ridges' heights hang on the view ray's bearing alone, smooth across the screen: they come
    // worked out per corner of a grid (far ridge, near ridge), so no pixel pays for their waves.
    private const string VertexBody = """
        ATTR vec3 vertexPosition;
        ATTR vec2 vertexTexCoord;
        uniform mat4 mvp;
        VARY vec2 ridges;
        void main()
        {
            ridges = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        VARY vec2 ridges;
        uniform vec2 resolution;
        uniform vec3 viewForward;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec2 tanHalfView;
        uniform vec3 zenithColor;
        uniform vec3 horizonColor;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 hillColor;
        uniform float hillHeight;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(viewForward + ndc.x * tanHalfView.x * viewRight + ndc.y * tanHalfView.y * viewUp);
            float elevation = dir.y;
            // Below the horizon is haze.
            if (elevation < 0.0)
            {
                FRAG = vec4(horizonColor, 1.0);
                return;
            }
            vec3 sky = mix(horizonColor, zenithColor, sqrt(clamp(elevation / 0.5, 0.0, 1.0)));
            // The glow's powers (12 and 90) by products: a software GL works out pow() the long way.
            float toSun = max(dot(dir, sunDirection), 0.0);
            float p2 = toSun * toSun;
            float p4 = p2 * p2;
            float p8 = p4 * p4;
            float p16 = p8 * p8;
            float p64 = p16 * p16 * p16 * p16;
            sky += sunColor * (0.35 * p8 * p4 + 0.6 * p64 * p16 * p8 * p2);
            sky = mix(sky, sunColor, smoothstep(0.99965, 0.99975, toSun));
            float haze = smoothstep(0.0, hillHeight * 0.8, elevation);
            if (elevation < ridges.x) sky = mix(horizonColor, hillColor, 0.28 * haze + 0.08);
            if (elevation < ridges.y) sky = mix(horizonColor, hillColor, 0.5 * haze + 0.12);
            FRAG = vec4(sky, 1.0);
        }
        """;

    public static (string Vertex, string Fragment) For(Raylib_cs.GlVersion version) => LitShaderSource.Compose(version, VertexBody, FragmentBody);
}
