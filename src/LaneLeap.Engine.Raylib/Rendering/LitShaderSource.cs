namespace LaneLeap.Engine.Raylib;

/// <summary>
/// The world shader: vertex colour × material colour × texture, one directional light, a
/// sky/ground ambient, emission and linear fog by view distance. The body is written once; a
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

    private const string VertexBody = """
        ATTR vec3 vertexPosition;
        ATTR vec2 vertexTexCoord;
        ATTR vec3 vertexNormal;
        ATTR vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        VARY vec3 fragPosition;
        VARY vec2 fragTexCoord;
        VARY vec4 fragColor;
        VARY vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentBody = """
        VARY vec3 fragPosition;
        VARY vec2 fragTexCoord;
        VARY vec4 fragColor;
        VARY vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform float emission;
        uniform float rim;
        uniform float lit;
        uniform float textured;
        void main()
        {
            // Most surfaces have no texture of their own: a white texel changes nothing, and costs a sample.
            vec4 base = colDiffuse * fragColor;
            if (textured > 0.5) base *= TEX(texture0, fragTexCoord);
            if (lit < 0.5)
            {
                FRAG = base;
                return;
            }
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            // Faces turned to the sky get a little more ambient than those facing the ground.
            vec3 ambient = ambientColor * (0.8 + 0.2 * n.y);
            vec3 rgb = base.rgb * (ambient + lightColor * diffuse + vec3(emission));
            vec3 toEye = viewPosition - fragPosition;
            float viewDistance = length(toEye);
            float edge = 1.0 - max(dot(n, toEye / max(viewDistance, 0.0001)), 0.0);
            rgb += vec3(rim * edge * edge * edge);
            float fog = fogParams.z * clamp((viewDistance - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            FRAG = vec4(mix(rgb, fogColor, fog), base.a);
        }
        """;

    public static (string Vertex, string Fragment) For(Raylib_cs.GlVersion version) => Compose(version, VertexBody, FragmentBody);

    /// <summary>Puts the version header the GL needs on the front of a shader pair written in the shared keywords.</summary>
    internal static (string Vertex, string Fragment) Compose(Raylib_cs.GlVersion version, string vertexBody, string fragmentBody) => version switch
    {
        Raylib_cs.GlVersion.OpenGl33 or Raylib_cs.GlVersion.OpenGl43 => (Header330Vertex + vertexBody, Header330Fragment + fragmentBody),
        Raylib_cs.GlVersion.OpenGl21 => (Header120Vertex + vertexBody, Header120Fragment + fragmentBody),
        _ => (Header100Vertex + vertexBody, Header100Fragment + fragmentBody),
    };
}
