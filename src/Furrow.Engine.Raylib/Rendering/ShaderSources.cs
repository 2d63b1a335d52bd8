/*
 * Holds two vertex and fragment shader pairs as GLSL text: one shades surfaces, the other renders
 * scene depth as seen from the sun. The depth pair places vertices with lightViewProjection, and
 * the lit pair projects each point through a uniform of the same name to compare depths, so both
 * need the same matrix for shadows to line up. Locations 10 to 15 must agree with InstanceBuffer's
 * FirstLocation and field order; the mat4 alone takes 10 to 13. Uniforms are found by name, and
 * ShaderProgram.Set silently skips a name it can't find, so a rename here must be matched by its
 * callers.
 */
namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// The GLSL 330 programs of the 3D pass. Every draw is instanced: the world matrix, colour and
/// shading values of each object come from the instance buffer at locations 10 to 15.
/// </summary>
internal static class ShaderSources
{
    /// <summary>The lit surface: sun, sky and ground ambient, texture, emission, fog and (on High) shadows.</summary>
    public const string LitVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 10) in mat4 instanceWorld;
        layout(location = 14) in vec4 instanceColor;
        layout(location = 15) in vec4 instanceShading;

        uniform mat4 viewProjection;
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;

        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;
        out vec4 shading;
        out vec4 shadowPosition;

        void main()
        {
            vec4 world = instanceWorld * vec4(vertexPosition, 1.0);
            // The inverse transpose keeps normals right on stretched boxes.
            vec3 n = normalize(transpose(inverse(mat3(instanceWorld))) * vertexNormal);
            worldPosition = world.xyz;
            worldNormal = n;
            // The meshes' texture coordinates run left to right for the mirror image of our view
            // (see ViewMath); turning u round makes pictures and writing read the right way.
            uv = vec2(1.0 - vertexTexCoord.x, vertexTexCoord.y) * instanceShading.z;
            tint = instanceColor;
            shading = instanceShading;
            shadowPosition = lightViewProjection * vec4(world.xyz + n * shadowNormalOffset, 1.0);
            gl_Position = viewProjection * world;
        }
        """;

    /// <summary>
    /// Shades in order: texture times tint, sun and ambient unless shading.y marks the object
    /// unlit, emission from shading.x, then fog, which covers unlit and glowing surfaces too. With
    /// Wrap at 0.35, diffuse is 1 facing the sun, about 0.26 edge-on, and 0 once facing drops to
    /// -0.35. Points outside the shadow map count as sunlit. shadowTexel is one texel's width as a
    /// fraction of the map: at 1/1024, p.x = 0.5 gives at.x = 511.5, so texels 511 and 512 blend
    /// equally. shadowBias keeps a surface from shadowing itself through rounding. The 0.001 floor
    /// avoids dividing by zero when both fog distances are equal.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;
        in vec4 shading;
        in vec4 shadowPosition;

        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;
        uniform int shadowsOn;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform float shadowBias;

        out vec4 finalColor;

        const float Wrap = 0.35;

        float litAt(vec2 texel, float depth)
        {
            return depth - shadowBias > texture(shadowMap, texel).r ? 0.0 : 1.0;
        }

        // Four nearest texels of the shadow map, blended by where the point falls between them:
        // shadow edges come out soft rather than stepped.
        float sunVisibility()
        {
            vec3 p = shadowPosition.xyz / shadowPosition.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            vec2 at = p.xy / shadowTexel - 0.5;
            vec2 cell = floor(at);
            vec2 f = at - cell;
            vec2 corner = (cell + 0.5) * shadowTexel;
            float a = litAt(corner, p.z);
            float b = litAt(corner + vec2(shadowTexel, 0.0), p.z);
            float c = litAt(corner + vec2(0.0, shadowTexel), p.z);
            float d = litAt(corner + vec2(shadowTexel, shadowTexel), p.z);
            return mix(mix(a, b, f.x), mix(c, d, f.x), f.y);
        }

        void main()
        {
            vec4 base = texture(texture0, uv) * tint;
            if (base.a < 0.02) discard;
            vec3 color = base.rgb;
            if (shading.y < 0.5)
            {
                vec3 n = normalize(worldNormal);
                float facing = dot(n, -sunDirection);
                // Wrapped diffuse: the shade side is soft rather than black.
                float diffuse = max((facing + Wrap) / (1.0 + Wrap), 0.0);
                if (shadowsOn == 1 && facing > 0.0)
                {
                    // In shadow a face gets what a face edge-on to the sun gets, so a shadow
                    // meets the shade side of an object without a seam.
                    diffuse = mix(diffuse, mix(Wrap / (1.0 + Wrap), diffuse, sunVisibility()), shadowStrength);
                }
                vec3 hemisphere = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
                vec3 ambient = ambientColor * (0.7 + 0.6 * hemisphere);
                color = base.rgb * (ambient + sunColor * diffuse);
            }
            color += base.rgb * shading.x;
            float distance = length(worldPosition - cameraPosition);
            float fog = clamp((distance - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(color, fogColor, fog), base.a);
        }
        """;

    /// <summary>The sun's depth pass for the shadow map: position only.</summary>
    public const string DepthVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 10) in mat4 instanceWorld;

        uniform mat4 lightViewProjection;

        void main()
        {
            gl_Position = lightViewProjection * (instanceWorld * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>
    /// The constant white carries no information: depth comes from gl_Position through the
    /// rasteriser, and that is what litAt needs to compare against. No texture or tint is sampled,
    /// in step with DrawQueue.BuildCasters, which batches by mesh alone and passes texture id 0. A
    /// caster therefore throws the shadow of its whole mesh, even where the lit shader discards
    /// texels with alpha below 0.02.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
