namespace Engine.Raylib.Rendering;

/// <summary>
/// GLSL 330 sources, kept in code so nothing has to be found on disk. Attribute and matrix names are raylib's
/// defaults, so raylib finds their locations itself and DrawMesh fills them.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// With SKINNED defined, a vertex follows the part it came from: texcoord2.x holds its slot, and each slot
    /// sends its pose as two vec4: the rotation as a quaternion, then the position (xyz) and the even scale (w),
    /// in engine space, mirrored into raylib space here. The parts only turn, move and scale evenly (the engine
    /// checks), so that is all of the placement, and the normal is turned without rescaling. A hidden or
    /// unclaimed slot's pose is zero, so its triangles collapse to a point. Under llvmpipe every indexed uniform
    /// costs a gather per vertex, so the pose is two vec4 rather than a matrix's three or four rows. The arrays
    /// hold SkinnedMeshRenderer.MaxSlots slots.
    /// </summary>
    private const string SlotPlacement = """
        #ifdef SKINNED
        in vec2 vertexTexCoord2;
        uniform vec4 slotPose[64];
        int slotOf()
        {
            return int(vertexTexCoord2.x + 0.5);
        }
        vec3 slotRotate(vec4 q, vec3 v)
        {
            return v + 2.0 * cross(q.xyz, cross(q.xyz, v) + q.w * v);
        }
        vec4 slotPlace(int slot, vec3 p)
        {
            vec4 at = slotPose[slot * 2 + 1];
            vec3 w = slotRotate(slotPose[slot * 2], p) * at.w + at.xyz;
            return vec4(w.x, w.y, -w.z, 1.0);
        }
        vec3 slotTurn(int slot, vec3 n)
        {
            vec3 r = slotRotate(slotPose[slot * 2], n);
            return vec3(r.x, r.y, -r.z);
        }
        #endif
        """;

    /// <summary>
    /// Lit surfaces. With SHADOWS defined it also passes shadow-map coordinates; without, the plain variant
    /// spends nothing on them (llvmpipe runs both sides of a branch, so a uniform switch would not save it).
    /// </summary>
    public const string LitVertex = "#version 330\n" + SlotPlacement + """

        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 textureScale;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        #ifdef SHADOWS
        out vec3 fragNormal;
        out float fragDepth;
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;
        out vec3 fragShadow;
        #else
        // Without shadows the shading is worked out per vertex: the faces are small or flat, the fog ramp is
        // affine, and llvmpipe pays for every instruction per pixel.
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec4 surface;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        out vec3 fragLight;
        out vec2 fragFog;
        #endif
        #ifdef SKINNED
        // Per slot, one gather: the colour's bytes as r * 65536 + g * 256 + b (exact in a float), the texture
        // tiling (yz), and the emission plus 2 when the part is textured (an untextured one samples white).
        uniform vec4 slotLook[32];
        out float fragTextureWeight;
        out float fragEmission;
        #endif
        void main()
        {
        #ifdef SKINNED
            // mvp is the view-projection alone: the slot's pose carries the vertex into the world.
            int slot = slotOf();
            vec4 world = slotPlace(slot, vertexPosition);
            vec3 normal = slotTurn(slot, vertexNormal);
            vec4 look = slotLook[slot];
            float red = floor(look.x / 65536.0);
            float green = floor((look.x - red * 65536.0) / 256.0);
            float blue = look.x - red * 65536.0 - green * 256.0;
            fragColor = vertexColor * vec4(vec3(red, green, blue) / 255.0, 1.0);
            fragTexCoord = vertexTexCoord * look.yz;
            fragTextureWeight = step(1.5, look.w);
            fragEmission = look.w - 2.0 * fragTextureWeight;
            gl_Position = mvp * world;
        #else
            vec3 normal = normalize(mat3(matNormal) * vertexNormal);
            fragTexCoord = vertexTexCoord * textureScale;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        #ifdef SHADOWS
            fragNormal = normal;
        #else
        #ifdef SKINNED
            float emission = fragEmission;
        #else
            float emission = surface.x;
        #endif
            vec3 light = ambientColor * (0.8 + 0.2 * normal.y) + sunColor * clamp((dot(normal, sunDirection) + 0.4) / 1.4, 0.0, 1.0);
            fragLight = mix(mix(light, vec3(1.25), emission), vec3(1.0), surface.y);
            // The ramp is clamped per pixel: clamped here it would bend across a long triangle.
            fragFog = vec2((gl_Position.w - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), fogColor.a * (1.0 - 0.5 * emission));
        #endif
        #ifdef SHADOWS
            // Fog by depth ahead of the camera: affine in space, so it interpolates exactly per vertex.
            fragDepth = gl_Position.w;
            // The light's projection is orthographic, so its coordinates interpolate exactly too. Pushing the
            // point out along its normal keeps lit faces from shadowing themselves.
        #ifndef SKINNED
            vec4 world = matModel * vec4(vertexPosition, 1.0);
        #endif
            vec4 light = lightViewProjection * vec4(world.xyz + normal * shadowNormalOffset, 1.0);
            fragShadow = light.xyz * 0.5 + 0.5;
        #endif
        }
        """;

    /// <summary>
    /// Texture × material × vertex colour under wrapped sun light (shadowed sides keep some light), a hemisphere
    /// ambient, 3×3 PCF shadows in the SHADOWS variant, emission and linear distance fog. Without SHADOWS the light
    /// and the fog ramp come from the vertex shader, and a pixel costs a texture read and a blend.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        #ifdef SHADOWS
        in vec3 fragNormal;
        in float fragDepth;
        #else
        in vec3 fragLight;
        in vec2 fragFog;
        #endif
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform vec4 surface;
        out vec4 finalColor;
        #ifdef SKINNED
        in float fragTextureWeight;
        in float fragEmission;
        #endif
        #ifdef SHADOWS
        in vec3 fragShadow;
        uniform sampler2D shadowMap;
        uniform vec3 shadowParams;

        float shadowAt(vec3 c)
        {
            vec2 edge = abs(c.xy - 0.5) * 2.0;
            float reach = max(edge.x, edge.y);
            if (reach >= 1.0 || c.z >= 1.0)
            {
                return 1.0;
            }
            float lit = 0.0;
            float texel = shadowParams.y;
            float depth = c.z - shadowParams.z;
            for (int x = -1; x <= 1; x++)
            {
                for (int y = -1; y <= 1; y++)
                {
                    lit += depth <= texture(shadowMap, c.xy + vec2(x, y) * texel).r ? 1.0 : 0.0;
                }
            }
            // Fade out towards the border so the end of the shadowed area is not a line.
            return mix(lit / 9.0, 1.0, smoothstep(0.8, 1.0, reach));
        }
        #endif

        void main()
        {
        #ifdef SKINNED
            // The slot's colour came with the vertex; an untextured slot reads white.
            vec4 albedo = mix(vec4(1.0), texture(texture0, fragTexCoord), fragTextureWeight) * fragColor;
            float emission = fragEmission;
        #else
            vec4 albedo = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float emission = surface.x;
        #endif
        #ifdef SHADOWS
            vec3 n = normalize(fragNormal);
            float facing = dot(n, sunDirection);
            float wrapped = clamp((facing + 0.4) / 1.4, 0.0, 1.0);
            if (surface.z > 0.5 && facing > 0.0)
            {
                wrapped *= mix(1.0, shadowAt(fragShadow), smoothstep(0.0, 0.15, facing));
            }
            vec3 light = ambientColor * (0.8 + 0.2 * n.y) + sunColor * wrapped;
            // surface: x emission (per slot when skinned), y unlit (1) or lit (0), z receives shadows.
            vec3 color = albedo.rgb * mix(mix(light, vec3(1.25), emission), vec3(1.0), surface.y);
            float fog = clamp((fragDepth - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            // Lamps and flashes shine through the haze a little; fogColor.a is 0 when fog is off.
            color = mix(color, fogColor.rgb, fog * fogColor.a * (1.0 - 0.5 * emission));
        #else
            vec3 color = mix(albedo.rgb * fragLight, fogColor.rgb, clamp(fragFog.x, 0.0, 1.0) * fragFog.y);
        #endif
            finalColor = vec4(color, albedo.a);
        }
        """;

    /// <summary>A lit source with the shadow-map parts switched on.</summary>
    public static string WithShadows(string source) => WithDefine(source, "SHADOWS");

    /// <summary>A lit or depth source whose vertices follow their slots (see <see cref="SlotPlacement"/>).</summary>
    public static string Skinned(string source) => WithDefine(source, "SKINNED");

    /// <summary>Depth only, from the sun.</summary>
    public const string DepthVertex = "#version 330\n" + SlotPlacement + """

        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
        #ifdef SKINNED
            gl_Position = mvp * slotPlace(slotOf(), vertexPosition);
        #else
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        }
        """;

    /// <summary>Nothing to colour: the depth buffer is the result.</summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    /// <summary>
    /// A full-screen quad given in clip space and put at the far plane, drawn after the opaque world so only the
    /// pixels nothing covered pay for it. The view ray is linear in screen space, so it is built per corner and
    /// interpolated, and only its height is looked at per pixel.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 skyForward;
        uniform vec3 skyRight;
        uniform vec3 skyUp;
        out vec3 viewRay;
        void main()
        {
            viewRay = skyForward + skyRight * vertexPosition.x + skyUp * vertexPosition.y;
            gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
        }
        """;

    /// <summary>Horizon colour at and below the horizon, rising to the top colour overhead.</summary>
    public const string SkyFragment = """
        #version 330
        in vec3 viewRay;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        out vec4 finalColor;
        void main()
        {
            float height = clamp(normalize(viewRay).y, 0.0, 1.0);
            // A little noise breaks the 8-bit bands a wide gradient shows.
            float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))) - 0.5;
            finalColor = vec4(mix(skyHorizon, skyTop, sqrt(height)) + noise / 255.0, 1.0);
        }
        """;

    /// <summary>
    /// Lines, particles, decals and blob shadows: texture × vertex colour, fogged by view depth. depthPull moves
    /// each vertex that far towards the camera along its view ray: the picture stays put, but the quad wins the
    /// depth test against a surface up to that far in front of it (a floor a little above a character's feet).
    /// </summary>
    public const string EffectVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 viewPosition;
        uniform float depthPull;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragDepth;
        void main()
        {
            vec3 toEye = viewPosition - vertexPosition;
            vec3 position = vertexPosition + toEye * (depthPull / max(length(toEye), 0.001));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(position, 1.0);
            fragDepth = gl_Position.w;
        }
        """;

    /// <summary>
    /// Fog pulls alpha-blended effects towards the fog colour and fades additive ones, which have nothing to
    /// blend towards (fogAdditive = 1).
    /// </summary>
    public const string EffectFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragDepth;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 fogColor;
        uniform vec2 fogRange;
        uniform float fogAdditive;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (fogColor.a > 0.5)
            {
                float fog = clamp((fragDepth - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
                if (fogAdditive > 0.5)
                {
                    color *= 1.0 - fog;
                }
                else
                {
                    color.rgb = mix(color.rgb, fogColor.rgb, fog);
                }
            }
            finalColor = color;
        }
        """;

    /// <summary>Copies a texture through raylib's batch: passes texture coordinates and colour on.</summary>
    public const string ScreenVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Edge smoothing for the copy to the window, when the window is not multisampled: where the brightness
    /// changes across a pixel, blend along the edge instead of across it. Flat areas are copied unchanged.
    /// Nine texture reads a pixel, a few milliseconds under llvmpipe against a doubled frame for 4x MSAA.
    /// </summary>
    public const string SmoothEdgesFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        out vec4 finalColor;

        float brightness(vec3 c)
        {
            return dot(c, vec3(0.299, 0.587, 0.114));
        }

        void main()
        {
            vec2 uv = fragTexCoord;
            vec3 centre = texture(texture0, uv).rgb;
            // Half-texel offsets land on texel corners, so each read averages four texels.
            float a = brightness(texture(texture0, uv + vec2(-0.5, -0.5) * texelSize).rgb);
            float b = brightness(texture(texture0, uv + vec2(0.5, -0.5) * texelSize).rgb);
            float c = brightness(texture(texture0, uv + vec2(-0.5, 0.5) * texelSize).rgb);
            float d = brightness(texture(texture0, uv + vec2(0.5, 0.5) * texelSize).rgb);
            float m = brightness(centre);
            float low = min(m, min(min(a, b), min(c, d)));
            float high = max(m, max(max(a, b), max(c, d)));
            if (high - low < max(0.04, high * 0.12))
            {
                finalColor = vec4(centre, 1.0);
                return;
            }
            // The edge runs across the brightness gradient; step along it, further where the edge is straighter.
            vec2 along = vec2((c + d) - (a + b), (a + c) - (b + d));
            float damp = max((a + b + c + d) * 0.03, 1.0 / 128.0);
            along *= 1.0 / (min(abs(along.x), abs(along.y)) + damp);
            along = clamp(along, vec2(-8.0), vec2(8.0)) * texelSize;
            vec3 near = 0.5 * (texture(texture0, uv - along / 6.0).rgb + texture(texture0, uv + along / 6.0).rgb);
            vec3 wide = 0.5 * near + 0.25 * (texture(texture0, uv - along * 0.5).rgb + texture(texture0, uv + along * 0.5).rgb);
            float w = brightness(wide);
            // Reaching past the edge picks up another surface: keep the narrow blend then.
            finalColor = vec4(w < low || w > high ? near : wide, 1.0);
        }
        """;

    private static string WithDefine(string source, string name) =>
        source.Replace("#version 330\n", "#version 330\n#define " + name + "\n", System.StringComparison.Ordinal);
}
