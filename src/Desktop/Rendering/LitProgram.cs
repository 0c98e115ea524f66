/*
 * Compiles one shader variant and keeps the state LitShader needs to draw with it. Load must run
 * before drawing; LitShader then sends values through the stored locations and records them here
 * to skip equal ones. Unload releases the program and forgets its material.
 */
using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>
/// One compiled variant of the world shader: its program, where its uniforms live, and what
/// it holds already (programs keep their own uniforms, so each remembers its own).
/// </summary>
internal sealed unsafe class LitProgram
{
    public Shader shader;
    public int viewProjLoc, modelLoc, normalLoc, colorLoc, shadowLoc, surfaceLoc;
    public int lightDirLoc, lightColorLoc, ambientLoc, cameraLoc, fogColorLoc, fogRangeLoc;
    public System.Numerics.Vector4 color, shadow, surface;
    /// <summary>
    /// While false, the three vectors above don't count as sent, so SetMaterial uploads them all
    /// even if they compare equal.
    /// </summary>
    public bool materialKnown;
    /// <summary>Whether this frame's camera, sun and fog went to it yet.</summary>
    public bool frameSent;

    public void Load(string fragment, string what)
    {
        shader = Raylib.LoadShaderFromMemory(ShaderSource.vertex, fragment);
        // raylib falls back to its default shader when compiling fails, so a non-zero id alone
        // doesn't prove success.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The world shader ({what}) did not compile (see the raylib log above)");
        viewProjLoc = Raylib.GetShaderLocation(shader, "u_viewProj");
        modelLoc = Raylib.GetShaderLocation(shader, "u_model");
        normalLoc = Raylib.GetShaderLocation(shader, "u_normal");
        colorLoc = Raylib.GetShaderLocation(shader, "u_color");
        shadowLoc = Raylib.GetShaderLocation(shader, "u_shadow");
        surfaceLoc = Raylib.GetShaderLocation(shader, "u_surface");
        lightDirLoc = Raylib.GetShaderLocation(shader, "u_lightDir");
        lightColorLoc = Raylib.GetShaderLocation(shader, "u_lightColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "u_ambient");
        cameraLoc = Raylib.GetShaderLocation(shader, "u_cameraPos");
        fogColorLoc = Raylib.GetShaderLocation(shader, "u_fogColor");
        fogRangeLoc = Raylib.GetShaderLocation(shader, "u_fogRange");
        int textureLoc = Raylib.GetShaderLocation(shader, "u_texture");
        // The location is -1 when the program has no such uniform, as in a variant that samples
        // nothing.
        if (textureLoc < 0) return;
        int slot = 0;
        // Uniforms go to the bound program; slot 0 matches the one LitShader.Begin activates.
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
}
