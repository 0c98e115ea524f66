using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>A perspective camera looking along its transform's forward.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera the game draws through: the first active one made.</summary>
    public static Camera? main => current != null && Alive(current) && current.gameObject.activeInHierarchy ? current : null;

    private static Camera? current;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 400f;
    public Color backgroundColor = new(0.45f, 0.75f, 1f);
    public Color fogColor = new(0.75f, 0.9f, 1f);
    public float fogStart = 40f;
    public float fogEnd = 160f;

    internal override void InternalActivated()
    {
        if (current == null || !Alive(current)) current = this;
    }

    internal override void InternalDestroyed()
    {
        if (current == this) current = null;
    }

    /// <summary>A window point (pixels, top-left origin) to 0..1 viewport units (bottom-left origin).</summary>
    public static Vector2 ScreenToViewportPoint(Vector2 screen) =>
        new(Screen.width > 0 ? screen.X / Screen.width : 0f, Screen.height > 0 ? 1f - screen.Y / Screen.height : 0f);

    /// <summary>World point to window pixels (top-left origin); z is the distance along the view.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = transform.InverseTransformPoint(world);
        var ls = transform.lossyScale;
        local *= ls; // undo scale: only pose matters for the view
        if (local.Z <= 1e-4f) return new Vector3(-1, -1, local.Z);
        float aspect = Screen.height > 0 ? Screen.width / (float)Screen.height : 1f;
        float f = 1f / MathF.Tan(fieldOfView * MathUtil.Deg2Rad * 0.5f);
        float x = local.X / local.Z * f / aspect;
        float y = local.Y / local.Z * f;
        return new Vector3((x * 0.5f + 0.5f) * Screen.width, (0.5f - y * 0.5f) * Screen.height, local.Z);
    }
}
