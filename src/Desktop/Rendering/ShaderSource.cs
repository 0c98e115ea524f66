namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The one lit shader of the world pass. Lighting, the camera and fog all work in the
/// engine's own (left-handed) world space; only the final position goes through the mirrored
/// view. Attribute names are the ones raylib binds its mesh buffers to.
/// </summary>
internal static class ShaderSource
{
    public const string vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 u_viewProj;
        uniform mat4 u_model;
        uniform mat4 u_normal;

        out vec3 v_world;
        out vec3 v_normal;
        out vec2 v_uv;
        out vec4 v_color;

        void main()
        {
            vec4 world = u_model * vec4(vertexPosition, 1.0);
            v_world = world.xyz;
            v_normal = mat3(u_normal) * vertexNormal;
            v_uv = vertexTexCoord;
            v_color = vertexColor;
            gl_Position = u_viewProj * world;
        }
        """;

    // Toon look: two soft bands (lit / shadow tint), a little wrap inside each band so round
    // shapes still read round, a stepped highlight scaled by glossiness, a rim that lifts
    // silhouettes off the background, then linear fog toward the sky's horizon colour.
    // TEXTURED samples the material's texture; without it the surface is plain white.
    public static string Fragment(bool textured) => "#version 330\n" + (textured ? "#define TEXTURED\n" : "") + fragmentBody;

    private const string fragmentBody = """
        in vec3 v_world;
        in vec3 v_normal;
        in vec2 v_uv;
        in vec4 v_color;

        #ifdef TEXTURED
        uniform sampler2D u_texture;
        #endif
        uniform vec4 u_color;
        uniform vec4 u_shadow;      // rgb: shadow tint, a: 1 when the material brings its own
        uniform vec4 u_surface;     // x: glossiness, y: 1 for unlit, zw: where the highlight steps in
        uniform vec3 u_lightDir;    // the way the light travels
        uniform vec3 u_lightColor;
        uniform vec3 u_ambient;
        uniform vec3 u_cameraPos;
        uniform vec3 u_fogColor;
        uniform vec2 u_fogRange;    // start, end

        out vec4 finalColor;

        vec3 shade(vec3 base, vec3 n, vec3 toCamera)
        {
            vec3 l = -u_lightDir;
            float ndl = dot(n, l);
            float band = smoothstep(-0.02, 0.16, ndl);
            vec3 shadowTint = mix(u_ambient, u_shadow.rgb, u_shadow.a);
            vec3 light = mix(shadowTint, u_lightColor, band);
            light *= 0.84 + 0.16 * (ndl * 0.5 + 0.5);
            vec3 rgb = base * light;

            // The highlight is a step: smoothstep(0.45, 0.6, pow(ndh, e)) moved onto ndh itself
            // (its thresholds raised to 1/e per material), which spares a pow per pixel.
            float gloss = u_surface.x;
            if (gloss > 0.0)
            {
                float ndh = dot(n, normalize(l + toCamera));
                rgb += u_lightColor * smoothstep(u_surface.z, u_surface.w, ndh) * gloss * 0.45 * band;
            }

            float edge = 1.0 - clamp(dot(n, toCamera), 0.0, 1.0);
            // The rim lifts outlines; on ground seen at a grazing angle it would wash the whole
            // road pale (under the monkey bars' flat look it hid the checker), so faces that point
            // up take none.
            float rim = edge * edge * edge * (0.18 + 0.22 * band) * (1.0 - smoothstep(0.6, 0.9, n.y));
            return rgb + rim * mix(base, vec3(1.0), 0.6);
        }

        void main()
        {
        #ifdef TEXTURED
            vec4 base = texture(u_texture, v_uv) * u_color * v_color;
        #else
            vec4 base = u_color * v_color;
        #endif
            vec3 toCamera = u_cameraPos - v_world;
            float dist = length(toCamera);
            vec3 rgb = base.rgb;
            if (u_surface.y < 0.5)
                rgb = shade(base.rgb, normalize(v_normal), toCamera / max(dist, 1e-4));
            // Per pixel: the sea is one big quad, and fog across it must follow distance.
            float fog = clamp((dist - u_fogRange.x) / max(u_fogRange.y - u_fogRange.x, 1e-3), 0.0, 1.0);
            fog = fog * fog * (3.0 - 2.0 * fog);
            finalColor = vec4(mix(rgb, u_fogColor, fog), base.a);
        }
        """;
}
