using System.Numerics;

namespace BrawlerRun.Desktop.Rendering;

/// <summary>What the world pass needs from the camera and the sun for one frame.</summary>
internal struct FrameLighting
{
    public Matrix4x4 viewProjection;
    public Vector3 cameraPosition;
    public Vector3 lightDirection;
    public Vector3 lightColor;
    public Vector3 ambient;
    public Vector3 fogColor;
    public Vector2 fogRange;
}
