namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The particle quads' shader. Vertices arrive in world space with premultiplied colour; the
/// atlas is premultiplied too. Fog works as in the world shader, except that it fades what a
/// particle adds and blends what it covers, so additive glows melt away into the horizon
/// rather than turning into bright fog-coloured patches.
/// </summary>
internal static class ParticleShaderSource
{
    public const string vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;

        uniform mat4 u_viewProj;

        out vec3 v_world;
        out vec2 v_uv;
        out vec4 v_color;

        void main()
        {
            v_world = vertexPosition;
            v_uv = vertexTexCoord;
            v_color = vertexColor;
            gl_Position = u_viewProj * vec4(vertexPosition, 1.0);
        }
        """;

    public const string fragment = """
        #version 330
        in vec3 v_world;
        in vec2 v_uv;
        in vec4 v_color;

        uniform sampler2D u_texture;
        uniform vec3 u_cameraPos;
        uniform vec3 u_fogColor;
        uniform vec2 u_fogRange;    // start, end

        out vec4 finalColor;

        void main()
        {
            vec4 texel = texture(u_texture, v_uv);
            vec4 pm = vec4(v_color.rgb * texel.rgb, v_color.a * texel.a);
            float fog = clamp((length(u_cameraPos - v_world) - u_fogRange.x) / max(u_fogRange.y - u_fogRange.x, 1e-3), 0.0, 1.0);
            fog = fog * fog * (3.0 - 2.0 * fog);
            finalColor = vec4(mix(pm.rgb, u_fogColor * pm.a, fog), pm.a);
        }
        """;
}
