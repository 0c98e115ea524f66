using System.Numerics;
using BrawlerRun.Engine;
using Raylib_cs;
using Material = BrawlerRun.Engine.Material;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// The world pass's shader and its uniforms, in two variants: one samples the material's
/// texture, the other is for the plain white one and samples nothing (under a software
/// rasteriser the fetch is a good part of every pixel's cost). Per-draw values (material,
/// texture) are compared with what the program already holds and only sent when they differ.
/// Matrices go to raylib transposed, as it reads a System.Numerics matrix as column-vector rows.
/// </summary>
internal sealed unsafe class LitShader
{
    private readonly LitProgram textured = new(), plain = new();
    private LitProgram current;
    private FrameLighting frame;
    private Matrix4x4 model, inverse;
    private uint texture, whiteTexture;

    public LitShader() => current = plain;

    /// <summary>
    /// Begin leaves this at 6 (five Vec3, one Vec2); its matrix and texture binds are not counted.
    /// SetMaterial then adds 0 to 3 and a successful SetModel adds 2.
    /// </summary>
    public int uniformUploads { get; private set; }

    /// <summary>Compiles both variants; draws with <paramref name="whiteTextureId"/> take the one without a texture.</summary>
    public void Load(uint whiteTextureId)
    {
        whiteTexture = whiteTextureId;
        textured.Load(ShaderSource.Fragment(true), "textured");
        plain.Load(ShaderSource.Fragment(false), "plain");
    }

    public void Unload()
    {
        textured.Unload();
        plain.Unload();
    }

    /// <summary>Binds the plain program and sends it the frame's camera, sun and fog (the other gets them when first used).</summary>
    public void Begin(in FrameLighting lighting)
    {
        uniformUploads = 0;
        frame = lighting;
        textured.frameSent = plain.frameSent = false;
        model = inverse = Matrix4x4.Identity;
        Use(plain);
        Rlgl.ActiveTextureSlot(0);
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
        var program = textureId == whiteTexture ? plain : textured;
        if (program != current)
        {
            Use(program);
            SendModel();
        }
        if (program == textured && textureId != texture)
        {
            Rlgl.EnableTexture(textureId);
            texture = textureId;
        }
        var c = ColorConvert.ToVector4(material.color);
        var s = material.HasProperty("_SColor") ? new Vector4(ColorConvert.ToVector3(material.GetColor("_SColor")), 1f) : Vector4.Zero;
        var f = Surface(material);
        if (program.materialKnown && c == program.color && s == program.shadow && f == program.surface) return;
        if (!program.materialKnown || c != program.color) Vec4(program.colorLoc, program.color = c);
        if (!program.materialKnown || s != program.shadow) Vec4(program.shadowLoc, program.shadow = s);
        if (!program.materialKnown || f != program.surface) Vec4(program.surfaceLoc, program.surface = f);
        program.materialKnown = true;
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
    public bool SetModel(in Matrix4x4 m)
    {
        if (!Matrix4x4.Invert(m, out inverse)) return false;
        model = m;
        SendModel();
        return true;
    }

    private void SendModel()
    {
        Rlgl.SetUniformMatrix(current.modelLoc, Matrix4x4.Transpose(model));
        Rlgl.SetUniformMatrix(current.normalLoc, inverse);
        uniformUploads += 2;
    }

    private void Use(LitProgram program)
    {
        current = program;
        Rlgl.EnableShader(program.shader.Id);
        if (program.frameSent) return;
        program.frameSent = true;
        Rlgl.SetUniformMatrix(program.viewProjLoc, Matrix4x4.Transpose(frame.viewProjection));
        Vec3(program.cameraLoc, frame.cameraPosition);
        Vec3(program.lightDirLoc, frame.lightDirection);
        Vec3(program.lightColorLoc, frame.lightColor);
        Vec3(program.ambientLoc, frame.ambient);
        Vec3(program.fogColorLoc, frame.fogColor);
        Vec2(program.fogRangeLoc, frame.fogRange);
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
