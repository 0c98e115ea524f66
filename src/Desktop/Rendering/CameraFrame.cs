using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>The camera as this frame sees it: matrices, view volume, position and fog.</summary>
internal struct CameraFrame
{
    public Matrix4x4 view;
    public Matrix4x4 projection;
    public Matrix4x4 viewProjection;
    public ViewFrustum frustum;
    public Vector3 position;
    public Quaternion rotation;
    public float width, height;
    /// <summary>Window pixels per world unit at distance 1 (vertical).</summary>
    public float pixelsPerUnit;
    public Color fogColor;
    public float fogStart, fogEnd;

    public static CameraFrame From(Camera camera, int width, int height)
    {
        var t = camera.transform;
        var frame = Looking(t.position, t.rotation, camera.fieldOfView, width, height, camera.nearClipPlane, camera.farClipPlane);
        frame.fogColor = camera.fogColor;
        frame.fogStart = camera.fogStart;
        frame.fogEnd = camera.fogEnd;
        return frame;
    }

    /// <summary>A camera that is no scene's (an item's picture): no fog unless set.</summary>
    public static CameraFrame Looking(Vector3 position, Quaternion rotation, float fieldOfView, int width, int height, float near, float far)
    {
        float aspect = height > 0 ? width / (float)height : 1f;
        near = MathF.Max(near, 0.01f);
        far = MathF.Max(far, near + 0.1f);
        var frame = new CameraFrame { position = position, rotation = rotation, width = width, height = height, fogStart = 1e6f, fogEnd = 2e6f };
        frame.view = ViewProjection.View(position, rotation);
        frame.projection = ViewProjection.Perspective(fieldOfView, aspect, near, far);
        frame.viewProjection = frame.view * frame.projection;
        frame.frustum = new ViewFrustum(frame.view, fieldOfView, aspect, near, far);
        frame.pixelsPerUnit = height * 0.5f / MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        return frame;
    }

    /// <summary>How far into the fog a point at this distance is, 0..1, eased like the shader's.</summary>
    public readonly float FogAt(float distance)
    {
        float f = Math.Clamp((distance - fogStart) / MathF.Max(fogEnd - fogStart, 1e-3f), 0f, 1f);
        return f * f * (3f - 2f * f);
    }
}
