/*
 * Builds the GLSL text that LitShader compiles: a vertex stage in a plain or an instanced variant,
 * and one fragment stage that serves both. The vertex stage passes on the world position, from
 * which the fragment stage derives the face normal, texture mapping, lamp distances and fog.
 * Uniform names here must match the strings LitShader looks up.
 */
namespace Kestrovan.Desktop.Rendering;

/// <summary>
/// The GLSL 330 source of the lit surface shader: flat shading from the face's own slope (so
/// every face is one tone, merged or instanced alike), a sun or moon, point lamps, ambient
/// light, a generated texture mapped in world space, glow, distance fog and the grey look.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>
    /// Sizes the GLSL lamp arrays as well as LitShader's buffers, so the two stay equal when it
    /// changes.
    /// </summary>
    public const int MaxPointLights = 8;

    /// <summary>
    /// Instanced, mvp multiplies a position already in world space, so it must hold view and
    /// projection only; otherwise it includes the model matrix too. Names such as vertexPosition,
    /// matModel and mvp are those Raylib binds by itself.
    /// </summary>
    public static string Vertex(bool instanced) => $$"""
        #version 330
        {{(instanced ? "#define INSTANCED" : "")}}
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
        #ifdef INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragWorld = world.xyz;
            fragUv = vertexTexCoord;
            fragColor = vertexColor;
        }
        """;

    /// <summary>
    /// Screen derivatives of the world position span the face, so their cross product is its normal
    /// and no vertex normals are read. World mapping projects along the normal's largest axis. A
    /// lamp of range 10 at distance 5 has reach 0.5, squared to 0.25; a face turned away still gets
    /// a quarter of that. Linear fog from 10 to 50 leaves half the colour visible at 30. The order
    /// matters: emission comes after the light so that it glows in the dark, fog then covers it,
    /// and grey takes in the fogged result.
    /// </summary>
    public static readonly string Fragment = $$"""
        #version 330
        #define MAX_POINTS {{MaxPointLights}}
        in vec3 fragWorld;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColour;
        uniform int pointCount;
        uniform vec4 pointPositionRange[MAX_POINTS];
        uniform vec3 pointColour[MAX_POINTS];
        uniform vec3 fogColour;
        uniform vec4 fogParams;      // x: 0 none, 1 linear, 2 exponential; y: density; z: start; w: end
        uniform vec3 emission;
        uniform vec2 textureMode;    // x: 0 plain, 1 world-mapped, 2 mesh uv; y: metres per tile
        uniform int lit;
        uniform vec4 grey;           // x: amount; yzw: tint
        out vec4 finalColor;

        void main()
        {
            vec3 n = normalize(cross(dFdx(fragWorld), dFdy(fragWorld)));
            vec4 base = colDiffuse * fragColor;
            if (textureMode.x > 0.5)
            {
                vec2 uv = fragUv;
                if (textureMode.x < 1.5)
                {
                    vec3 a = abs(n);
                    uv = (a.y >= a.x && a.y >= a.z) ? fragWorld.xz : (a.x >= a.z ? vec2(fragWorld.z, -fragWorld.y) : vec2(fragWorld.x, -fragWorld.y));
                    uv /= max(textureMode.y, 0.001);
                }
                base *= texture(texture0, uv);
            }
            vec3 colour = base.rgb;
            if (lit == 1)
            {
                vec3 light = ambient + sunColour * max(dot(n, -sunDirection), 0.0);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLight = pointPositionRange[i].xyz - fragWorld;
                    float d = length(toLight);
                    float reach = clamp(1.0 - d / pointPositionRange[i].w, 0.0, 1.0);
                    light += pointColour[i] * reach * reach * (0.25 + 0.75 * max(dot(n, toLight / max(d, 0.0001)), 0.0));
                }
                colour *= light;
            }
            colour += emission;
            if (fogParams.x > 0.5)
            {
                float d = length(viewPos - fragWorld);
                float visible = fogParams.x < 1.5
                    ? clamp((fogParams.w - d) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0)
                    : exp(-(fogParams.y * d) * (fogParams.y * d));
                colour = mix(fogColour, colour, visible);
            }
            float g = dot(colour, vec3(0.299, 0.587, 0.114));
            colour = mix(colour, vec3(g), grey.x) * mix(vec3(1.0), grey.yzw, step(0.001, grey.x));
            finalColor = vec4(colour, base.a);
        }
        """;
}
