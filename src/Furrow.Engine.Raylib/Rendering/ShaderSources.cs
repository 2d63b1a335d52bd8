namespace Furrow.Engine.Raylib.Rendering;

/// <summary>
/// The GLSL 330 programs of the 3D pass. Every draw is instanced: the world matrix, colour and
/// shading values of each object come from the instance buffer at locations 10 to 15. The shading
/// values are (emission, kind, texture tiling, sway), where kind is 0 lit, 1 unlit, 2 water.
/// The full program lights every pixel (High); the vertex-lit programs light each vertex and skip
/// the shadow map, and the flat one reads no texture (Low and Medium). Fog stays per pixel: the
/// ground's triangles are tens of metres across, and fog blended between their corners would
/// whiten the ground at the player's feet.
/// </summary>
internal static class ShaderSources
{
    /// <summary>The per-vertex and per-object inputs every surface program reads, and the wind that bends plants.</summary>
    private const string SurfaceInputs = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 10) in mat4 instanceWorld;
        layout(location = 14) in vec4 instanceColor;
        layout(location = 15) in vec4 instanceShading;

        uniform mat4 viewProjection;
        uniform float windTime;
        uniform float meshBase;

        // Leaves, crops and grass lean downwind by their height above the mesh's foot, in gusts
        // that roll across the field, so neighbouring plants move a little out of step.
        vec3 bend(vec3 world, float sway)
        {
            if (sway <= 0.0) return world;
            float foot = (instanceWorld * vec4(0.0, meshBase, 0.0, 1.0)).y;
            float h = max(world.y - foot, 0.0);
            float phase = dot(world.xz, vec2(0.21, 0.13));
            float gust = sin(windTime * 1.7 + phase) * 0.7 + sin(windTime * 3.1 + phase * 2.3) * 0.3;
            vec2 push = vec2(0.8, 0.6) * ((0.35 + gust) * sway * h);
            return world + vec3(push.x, 0.0, push.y);
        }

        // The world normal. Stretched boxes need the inverse transpose of the world matrix; its
        // cofactor matrix points the same way (the inverse times the determinant) and costs three
        // cross products instead of an inverse at every vertex. A mirrored object (negative
        // determinant) turns it round.
        vec3 surfaceNormal()
        {
            mat3 m = mat3(instanceWorld);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            float side = dot(m[0], cofactor[0]) < 0.0 ? -1.0 : 1.0;
            return normalize(cofactor * vertexNormal) * side;
        }

        // The meshes' texture coordinates run left to right for the mirror image of our view
        // (see ViewMath); turning u round makes pictures and writing read the right way.
        vec2 surfaceUv() { return vec2(1.0 - vertexTexCoord.x, vertexTexCoord.y) * instanceShading.z; }

        """;

    /// <summary>The light of the sky and the bounce off the ground, by which way a surface faces.</summary>
    private const string Ambient = """
        uniform vec3 ambientColor;
        uniform vec3 skyColor;
        uniform vec3 groundColor;

        const float Wrap = 0.35;

        vec3 ambientLight(vec3 n)
        {
            vec3 hemisphere = mix(groundColor, skyColor, n.y * 0.5 + 0.5);
            return ambientColor * (0.7 + 0.6 * hemisphere);
        }

        // Wrapped diffuse: the shade side is soft rather than black.
        float wrappedDiffuse(float facing) { return max((facing + Wrap) / (1.0 + Wrap), 0.0); }

        """;

    /// <summary>Moving light on water: ripples that drift and sparkle where they catch the sun.</summary>
    private const string Water = """
        uniform float waterTime;

        vec3 waterLight(vec3 base, vec3 p, vec3 sun)
        {
            float a = sin(p.x * 1.9 + waterTime * 1.3) * sin(p.z * 2.3 - waterTime * 1.1);
            float b = sin((p.x + p.z) * 3.7 - waterTime * 2.1) * sin((p.x - p.z) * 2.9 + waterTime * 1.7);
            float ripple = a * 0.6 + b * 0.4;
            float glint = smoothstep(0.45, 0.9, ripple);
            return base * (0.92 + 0.12 * ripple) + sun * (glint * 0.45);
        }

        """;

    /// <summary>Fog towards the horizon colour with distance from the camera, worked out per pixel.</summary>
    private const string Fog = """
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 cameraPosition;

        vec3 fogged(vec3 color, vec3 p)
        {
            float fog = clamp((length(p - cameraPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            return mix(color, fogColor, fog);
        }

        """;

    /// <summary>
    /// See-through surfaces (dust, smoke) thin out towards their outline, where the eye looks
    /// along them, so a puff reads as a soft cloud rather than a solid ball. Needs cameraPosition.
    /// </summary>
    private const string SoftEdge = """
        float softEdge(vec3 n, vec3 p)
        {
            return smoothstep(0.05, 0.8, abs(dot(n, normalize(cameraPosition - p))));
        }

        """;

    /// <summary>The lit surface: sun, sky and ground ambient, texture, emission, fog and (on High) soft shadows.</summary>
    public const string LitVertex = SurfaceInputs + """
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
            vec3 world = bend((instanceWorld * vec4(vertexPosition, 1.0)).xyz, instanceShading.w);
            vec3 n = surfaceNormal();
            worldPosition = world;
            worldNormal = n;
            uv = surfaceUv();
            tint = instanceColor * vertexColor;
            shading = instanceShading;
            shadowPosition = lightViewProjection * vec4(world + n * shadowNormalOffset, 1.0);
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    public const string LitFragment = "#version 330\n" + Ambient + Water + Fog + SoftEdge + """
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;
        in vec4 shading;
        in vec4 shadowPosition;

        uniform sampler2D texture0;
        uniform sampler2DShadow shadowMap;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int shadowsOn;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform float shadowBias;

        out vec4 finalColor;

        // Four taps a texel either side of the point, each of which the driver blends over its
        // four nearest texels: together they weigh a 4x4-texel neighbourhood by how much of it
        // sees the sun, so shadow edges come out soft over about a quarter of a metre.
        float sunVisibility()
        {
            vec3 p = shadowPosition.xyz / shadowPosition.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float z = p.z - shadowBias;
            float t = shadowTexel;
            float lit = texture(shadowMap, vec3(p.xy + vec2(-t, -t), z))
                + texture(shadowMap, vec3(p.xy + vec2(t, -t), z))
                + texture(shadowMap, vec3(p.xy + vec2(-t, t), z))
                + texture(shadowMap, vec3(p.xy + vec2(t, t), z));
            return lit * 0.25;
        }

        void main()
        {
            vec4 base = texture(texture0, uv) * tint;
            if (base.a < 0.02) discard;
            vec3 color = base.rgb;
            vec3 n = normalize(worldNormal);
            bool seeThrough = tint.a < 0.998;
            if (seeThrough) base.a *= softEdge(n, worldPosition);
            if (shading.y < 0.5 || shading.y > 1.5)
            {
                float facing = dot(n, -sunDirection);
                float diffuse = wrappedDiffuse(facing);
                // Light scatters through a cloud of dust: its shade side is only a little darker.
                if (seeThrough) diffuse = 0.55 + 0.45 * diffuse;
                if (shadowsOn == 1 && facing > 0.0)
                {
                    // In shadow a face gets what a face edge-on to the sun gets, so a shadow
                    // meets the shade side of an object without a seam.
                    diffuse = mix(diffuse, mix(Wrap / (1.0 + Wrap), diffuse, sunVisibility()), shadowStrength);
                }

                color = base.rgb * (ambientLight(n) + sunColor * diffuse);
                if (shading.y > 1.5) color = waterLight(color, worldPosition, sunColor * diffuse);
            }

            color += base.rgb * shading.x;
            finalColor = vec4(fogged(color, worldPosition), base.a);
        }
        """;

    /// <summary>
    /// The vertex-lit surface of Low and Medium: sun, ambient and emission worked out at each vertex
    /// and multiplied into the colour there, so each triangle carries one lit colour to its pixels
    /// rather than a colour and a light (fewer values for the software renderer to set up and blend
    /// per triangle and per pixel).
    /// </summary>
    public const string VertexLitVertex = SurfaceInputs + Ambient + "uniform vec3 cameraPosition;\n" + SoftEdge + """
        uniform vec3 sunDirection;
        uniform vec3 sunColor;

        out vec3 worldPosition;
        out vec2 uv;
        out vec4 lit;
        flat out float kind;

        void main()
        {
            vec3 world = bend((instanceWorld * vec4(vertexPosition, 1.0)).xyz, instanceShading.w);
            vec3 n = surfaceNormal();
            bool seeThrough = instanceColor.a < 0.998;
            kind = instanceShading.y;
            vec3 light;
            if (kind > 0.5 && kind < 1.5)
            {
                light = vec3(1.0 + instanceShading.x);
            }
            else
            {
                float diffuse = wrappedDiffuse(dot(n, -sunDirection));
                // Light scatters through a cloud of dust: its shade side is only a little darker.
                if (seeThrough) diffuse = 0.55 + 0.45 * diffuse;
                light = ambientLight(n) + sunColor * diffuse + vec3(instanceShading.x);
            }

            worldPosition = world;
            uv = surfaceUv();
            vec4 tint = instanceColor * vertexColor;
            if (seeThrough) tint.a *= softEdge(n, world);
            lit = vec4(tint.rgb * light, tint.a);
            gl_Position = viewProjection * vec4(world, 1.0);
        }
        """;

    private const string VertexLitFragmentInputs = "#version 330\n" + Water + Fog + """
        in vec3 worldPosition;
        in vec2 uv;
        in vec4 lit;
        flat in float kind;

        uniform sampler2D texture0;
        uniform vec3 sunColor;

        out vec4 finalColor;

        vec4 shade(vec4 base)
        {
            vec3 color = base.rgb;
            if (kind > 1.5) color = waterLight(color, worldPosition, sunColor * 0.8);
            return vec4(fogged(color, worldPosition), base.a);
        }

        """;

    /// <summary>The vertex-lit surface with a texture (ground, signs, writing).</summary>
    public const string VertexLitTexturedFragment = VertexLitFragmentInputs + """
        void main()
        {
            vec4 base = texture(texture0, uv) * lit;
            if (base.a < 0.02) discard;
            finalColor = shade(base);
        }
        """;

    /// <summary>The vertex-lit surface of a flat colour: no texture read, and nothing discarded, so hidden pixels are thrown away early.</summary>
    public const string VertexLitFlatFragment = VertexLitFragmentInputs + """
        void main()
        {
            finalColor = shade(lit);
        }
        """;

    /// <summary>The sun's depth pass for the shadow map: position only, bent like the plants it draws so shadows sway with them.</summary>
    public const string DepthVertex = SurfaceInputs + """
        uniform mat4 lightViewProjection;

        void main()
        {
            vec3 world = bend((instanceWorld * vec4(vertexPosition, 1.0)).xyz, instanceShading.w);
            gl_Position = lightViewProjection * vec4(world, 1.0);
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
