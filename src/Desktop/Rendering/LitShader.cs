/*
 * Owns one GPU program for drawing lit meshes and a copy of the material values last sent to it.
 * Load must come first; each frame then runs Begin, any number of SetMaterial and SetModel calls,
 * and End. Uniforms are written to whichever program is enabled, so the two setters belong between
 * Begin and End. The material copy outlives a frame because a program keeps its uniforms, while
 * the texture binding is forgotten at each Begin.
 */
using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;
using Material = BrawlerRun.Engine.Material;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The world pass's shader and its uniforms. Per-draw values (material, texture) are compared
/// with what the program already holds and only sent when they differ. Matrices go to raylib
/// transposed, as it reads a System.Numerics matrix as column-vector rows.
/// </summary>
internal sealed unsafe class LitShader
{
    private Shader shader;
    private int viewProjLoc, modelLoc, normalLoc, textureLoc, colorLoc, shadowLoc, surfaceLoc;
    private int lightDirLoc, lightColorLoc, ambientLoc, cameraLoc, fogColorLoc, fogRangeLoc;
    private Vector4 color, shadow;
    private Vector4 surface;
    private uint texture;
    /// <summary>
    /// False until the first SetMaterial after a load. Without it, values left in the fields could
    /// match a new material and be skipped, though the new program never received them.
    /// </summary>
    private bool materialKnown;

    /// <summary>
    /// Begin leaves this at 6 (five Vec3, one Vec2); its matrix and texture binds are not counted.
    /// SetMaterial then adds 0 to 3 and a successful SetModel adds 2.
    /// </summary>
    public int uniformUploads { get; private set; }

    public void Load()
    {
        // raylib hands back its default shader when compiling fails, so a non-zero id alone does
        // not prove success.
        shader = Raylib.LoadShaderFromMemory(ShaderSource.vertex, ShaderSource.fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The world shader did not compile (see the raylib log above)");
        FindLocations();
        // The sampler reads slot 0 for the program's whole life, matching the slot Begin
        // activates.
        int slot = 0;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniform(textureLoc, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.DisableShader();
    }

    public void Unload()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
        materialKnown = false;
    }

    /// <summary>
    /// A name the linked program lacks gives -1, which OpenGL ignores on upload, so a misspelt
    /// uniform fails silently.
    /// </summary>
    private void FindLocations()
    {
        viewProjLoc = Raylib.GetShaderLocation(shader, "u_viewProj");
        modelLoc = Raylib.GetShaderLocation(shader, "u_model");
        normalLoc = Raylib.GetShaderLocation(shader, "u_normal");
        textureLoc = Raylib.GetShaderLocation(shader, "u_texture");
        colorLoc = Raylib.GetShaderLocation(shader, "u_color");
        shadowLoc = Raylib.GetShaderLocation(shader, "u_shadow");
        surfaceLoc = Raylib.GetShaderLocation(shader, "u_surface");
        lightDirLoc = Raylib.GetShaderLocation(shader, "u_lightDir");
        lightColorLoc = Raylib.GetShaderLocation(shader, "u_lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "u_ambient");
        cameraLoc = Raylib.GetShaderLocation(shader, "u_cameraPos");
        fogColorLoc = Raylib.GetShaderLocation(shader, "u_fogColor");
        fogRangeLoc = Raylib.GetShaderLocation(shader, "u_fogRange");
    }

    /// <summary>Binds the program and sends the frame's camera, sun and fog.</summary>
    public void Begin(in FrameLighting frame)
    {
        uniformUploads = 0;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(viewProjLoc, Matrix4x4.Transpose(frame.viewProjection));
        Vec3(cameraLoc, frame.cameraPosition);
        Vec3(lightDirLoc, frame.lightDirection);
        Vec3(lightColorLoc, frame.lightColor);
        Vec3(ambientLoc, frame.ambient);
        Vec3(fogColorLoc, frame.fogColor);
        Vec2(fogRangeLoc, frame.fogRange);
        Rlgl.ActiveTextureSlot(0);
        // Other drawing may have changed the binding since the last frame, so the first non-zero
        // id is bound afresh.
        texture = 0;
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void SetMaterial(Material material, uint textureId)
    {
        if (textureId != texture)
        {
            Rlgl.EnableTexture(textureId);
            texture = textureId;
        }
        var c = ColorConvert.ToVector4(material.color);
        // W marks whether the material has the property: black gives (0,0,0,1), a missing one
        // (0,0,0,0).
        var s = material.HasProperty("_SColor") ? new Vector4(ColorConvert.ToVector3(material.GetColor("_SColor")), 1f) : Vector4.Zero;
        var f = Surface(material);
        if (materialKnown && c == color && s == shadow && f == surface) return;
        if (!materialKnown || c != color) Vec4(colorLoc, color = c);
        if (!materialKnown || s != shadow) Vec4(shadowLoc, shadow = s);
        if (!materialKnown || f != surface) Vec4(surfaceLoc, surface = f);
        materialKnown = true;
    }

    // Glossiness, unlit, and the highlight's step: ndh^e crosses 0.45 and 0.6 where ndh crosses
    // their e-th roots, e growing from 6 (matte) to 80 (polished).
    private static Vector4 Surface(Material material)
    {
        float gloss = Math.Clamp(material.glossiness, 0f, 1f);
        // Gloss 0 gives e = 6 and steps near 0.875 and 0.918; gloss 1 gives e = 80 and about 0.990
        // and 0.994, a much tighter highlight.
        float inverse = 1f / (6f + (80f - 6f) * gloss);
        return new Vector4(gloss, material.unlit ? 1f : 0f, MathF.Pow(0.45f, inverse), MathF.Pow(0.6f, inverse));
    }

    /// <summary>The model matrix and its normal matrix (the inverse, which raylib's transposed read turns into the inverse transpose).</summary>
    public bool SetModel(in Matrix4x4 model)
    {
        // A model scaled to zero on an axis has no inverse. Nothing is sent then, so drawing after
        // false would reuse the previous model's matrices.
        if (!Matrix4x4.Invert(model, out var inverse)) return false;
        Rlgl.SetUniformMatrix(modelLoc, Matrix4x4.Transpose(model));
        Rlgl.SetUniformMatrix(normalLoc, inverse);
        uniformUploads += 2;
        return true;
    }

    private void Vec2(int loc, Vector2 v)
    {
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec2, 1);
        uniformUploads++;
    }

    private void Vec3(int loc, Vector3 v)
    {
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1);
        uniformUploads++;
    }

    private void Vec4(int loc, Vector4 v)
    {
        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1);
        uniformUploads++;
    }
}
