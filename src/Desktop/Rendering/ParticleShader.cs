/*
 * Wraps the GPU program that draws particle quads. Load compiles it and looks up its uniform
 * locations, and must run before Begin. Each Begin enables the program, uploads that frame's
 * camera and fog values and binds the atlas; quads are drawn between it and End, which unbinds the
 * state again.
 */
using System.Numerics;
using Raylib_cs;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>The particle quads' program and its per-frame uniforms (camera and fog).</summary>
internal sealed unsafe class ParticleShader
{
    private Shader shader;
    private int viewProjLoc, textureLoc, cameraLoc, fogColorLoc, fogRangeLoc;

    public void Load()
    {
        shader = Raylib.LoadShaderFromMemory(ParticleShaderSource.vertex, ParticleShaderSource.fragment);
        // On a failed compile raylib hands back its default shader, so a non-zero id alone doesn't
        // prove success.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The particle shader did not compile (see the raylib log above)");
        viewProjLoc = Raylib.GetShaderLocation(shader, "u_viewProj");
        textureLoc = Raylib.GetShaderLocation(shader, "u_texture");
        cameraLoc = Raylib.GetShaderLocation(shader, "u_cameraPos");
        fogColorLoc = Raylib.GetShaderLocation(shader, "u_fogColor");
        fogRangeLoc = Raylib.GetShaderLocation(shader, "u_fogRange");
        // A uniform write goes to the enabled program and stays with it, so pointing the sampler
        // at slot 0 once is enough; Begin binds the atlas there.
        int slot = 0;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniform(textureLoc, &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.DisableShader();
    }

    public void Unload()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        // Zeroes the id, so a second Unload does nothing.
        shader = default;
    }

    public void Begin(in FrameLighting frame, uint atlasId)
    {
        Rlgl.EnableShader(shader.Id);
        // System.Numerics matrices suit row vectors, but the vertex shader multiplies a column
        // vector.
        Rlgl.SetUniformMatrix(viewProjLoc, Matrix4x4.Transpose(frame.viewProjection));
        // Locals, because the address of a field behind an in parameter can't be taken without
        // pinning.
        var camera = frame.cameraPosition;
        var fogColor = frame.fogColor;
        var fogRange = frame.fogRange;
        Rlgl.SetUniform(cameraLoc, &camera, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(fogColorLoc, &fogColor, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(fogRangeLoc, &fogRange, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(atlasId);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
