namespace LaneLeap.Engine.Raylib;

/// <summary>
/// The world shader: vertex colour × material colour × texture, one directional light, a
/// sky/ground ambient, emission, a rim light and linear fog by view distance. The body is written once; a
/// version header maps its few keywords onto GLSL 330 or, for old drivers, GLSL 100/120.
/// </summary>
internal static class LitShaderSource
{
    private const string Header330Vertex = "#version 330\n#define ATTR in\n#define VARY out\n";
    private const string Header330Fragment = "#version 330\n#define VARY in\n#define TEX texture\nout vec4 finalColor;\n#define FRAG finalColor\n";
    private const string Header100Vertex = "#version 100\n#define ATTR attribute\n#define VARY varying\n";
    private const string Header100Fragment = "#version 100\nprecision mediump float;\n#define VARY varying\n#define TEX texture2D\n#define FRAG gl_FragColor\n";
    private const string Header120Vertex = "#version 120\n#define ATTR attribute\n#define VARY varying\n";
    private const string Header120Fragment = "#version 120\n#define VARY varying\n#define TEX texture2D\n#define FRAG gl_FragColor\n";

    // Light is worked out per vertex: our faces are flat, so a pixel's light is its corner's, and a
    // software GL shades every pixel of every branch, taken or not. So each surface kind is its
    // own program (defines below), and only the rim and fog, which change across a face, stay per pixel.
    // What the vertex stage hands each pixel, the same lines on both sides.
    private const string Varyings = """
        VARY vec4 fragColor;
        #ifdef TEXTURED
        VARY vec2 fragTexCoord;
        #endif
        #ifdef LIT
        VARY vec3 fragLight;
        VARY vec3 toEye;
        #ifdef RIM
        VARY vec3 fragNormal;
        #endif
        #endif

        """;

    private const string VertexBody = """
        ATTR vec3 vertexPosition;
        ATTR vec2 vertexTexCoord;
        ATTR vec3 vertexNormal;
        ATTR vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float emission;
        #ifdef LIT
        uniform vec4 colDiffuse;
        uniform float partTint;
        #endif
        void main()
        {
        #ifdef LIT
            // The material's colour, per vertex: a software GL pays for every pixel's sums. Part-tinted,
            // it tints only the vertices of alpha 1, the rest keep their own colour, and the surface is as opaque as the colour.
            vec3 tint = mix(colDiffuse.rgb, mix(vec3(1.0), colDiffuse.rgb, vertexColor.a), partTint);
            fragColor = vec4(vertexColor.rgb * tint, colDiffuse.a * mix(vertexColor.a, 1.0, partTint));
        #else
            fragColor = vertexColor;
        #endif
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord;
        #endif
        #ifdef LIT
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            // Faces turned to the sky get a little more ambient than those facing the ground.
            fragLight = ambientColor * (0.8 + 0.2 * n.y) + lightColor * max(dot(n, -lightDirection), 0.0) + vec3(emission);
            toEye = viewPosition - vec3(matModel * vec4(vertexPosition, 1.0));
        #ifdef RIM
            fragNormal = n;
        #endif
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        #ifdef TEXTURED
        uniform sampler2D texture0;
        #endif
        #ifdef LIT
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        #ifdef RIM
        uniform float rim;
        #endif
        #else
        // Lit programs take the colour in their vertex stage: declared once, its precision cannot differ between stages.
        uniform vec4 colDiffuse;
        #endif
        void main()
        {
        #ifdef LIT
            vec4 base = fragColor;
        #else
            vec4 base = colDiffuse * fragColor;
        #endif
        #ifdef TEXTURED
            base *= TEX(texture0, fragTexCoord);
        #endif
        #ifdef LIT
            vec3 rgb = base.rgb * fragLight;
            float viewDistance = length(toEye);
        #ifdef RIM
            float edge = 1.0 - max(dot(normalize(fragNormal), toEye / max(viewDistance, 0.0001)), 0.0);
            rgb += vec3(rim * edge * edge * edge);
        #endif
            // fogParams: x per unit of distance, y at the eye, z 1 with fog on; linear from the fog's start to its end.
            float fog = fogParams.z * clamp(viewDistance * fogParams.x + fogParams.y, 0.0, 1.0);
            FRAG = vec4(mix(rgb, fogColor, fog), base.a);
        #else
            FRAG = base;
        #endif
        }
        """;

    /// <summary>The program for one kind of surface: lit or flat colour, textured or not, with a rim light or not (lit only).</summary>
    public static (string Vertex, string Fragment) For(Raylib_cs.GlVersion version, LitVariant variant)
    {
        string defines = (variant.Lit ? "#define LIT\n" : "") + (variant.Textured ? "#define TEXTURED\n" : "") + (variant.Lit && variant.Rim ? "#define RIM\n" : "");
        return Compose(version, defines + Varyings + VertexBody, defines + Varyings + FragmentBody);
    }

    /// <summary>Puts the version header the GL needs on the front of a shader pair written in the shared keywords.</summary>
    internal static (string Vertex, string Fragment) Compose(Raylib_cs.GlVersion version, string vertexBody, string fragmentBody) => version switch
    {
        Raylib_cs.GlVersion.OpenGl33 or Raylib_cs.GlVersion.OpenGl43 => (Header330Vertex + vertexBody, Header330Fragment + fragmentBody),
        Raylib_cs.GlVersion.OpenGl21 => (Header120Vertex + vertexBody, Header120Fragment + fragmentBody),
        _ => (Header100Vertex + vertexBody, Header100Fragment + fragmentBody),
    };
}
