namespace LaneLeap.Engine.Raylib;

/// <summary>
/// The sky, drawn behind the world as one screen-filling rectangle: each pixel looks along its
/// own view ray, so the sky turns with the camera. The fog's colour at the horizon rising to the
/// camera's background colour overhead, a sun with a glow, and two rows of distant hills whose
/// feet melt into the haze. Below the horizon is haze, as the fogged ground past the fog's end.
/// </summary>
internal static class SkyShaderSource
{
    private const string VertexBody = """
        ATTR vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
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
        float ridge(float azimuth, float a, float b, float c)
        {
            return 0.55 + 0.25 * sin(azimuth * a + 0.7) + 0.14 * sin(azimuth * b + 2.1) + 0.06 * sin(azimuth * c);
        }
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(viewForward + ndc.x * tanHalfView.x * viewRight + ndc.y * tanHalfView.y * viewUp);
            float elevation = dir.y;
            // Below the horizon is haze: nothing else to work out for those pixels.
            if (elevation < 0.0)
            {
                FRAG = vec4(horizonColor, 1.0);
                return;
            }
            vec3 sky = mix(horizonColor, zenithColor, sqrt(clamp(elevation / 0.5, 0.0, 1.0)));
            float toSun = max(dot(dir, sunDirection), 0.0);
            sky += sunColor * (0.35 * pow(toSun, 12.0) + 0.6 * pow(toSun, 90.0));
            sky = mix(sky, sunColor, smoothstep(0.99965, 0.99975, toSun));
            // A ridge never rises above the hills' height, so the sky above them skips the waves.
            if (elevation < hillHeight)
            {
                float azimuth = atan(dir.x, dir.z);
                float far = hillHeight * ridge(azimuth, 3.0, 7.0, 17.0);
                float near = hillHeight * 0.7 * ridge(azimuth + 1.9, 5.0, 11.0, 23.0);
                float haze = smoothstep(0.0, hillHeight * 0.8, elevation);
                if (elevation < far) sky = mix(horizonColor, hillColor, 0.28 * haze + 0.08);
                if (elevation < near) sky = mix(horizonColor, hillColor, 0.5 * haze + 0.12);
            }
            FRAG = vec4(sky, 1.0);
        }
        """;

    public static (string Vertex, string Fragment) For(Raylib_cs.GlVersion version) => LitShaderSource.Compose(version, VertexBody, FragmentBody);
}
