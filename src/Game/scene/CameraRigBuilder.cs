using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The main camera and the sun.</summary>
public static class CameraRigBuilder
{
    public static void Build()
    {
        var camGo = new GameObject("Main Camera");
        camGo.transform.position = new Vector3(0, 6, -8);
        var cam = camGo.AddComponent<Camera>(c => { c.fieldOfView = 58f; c.farClipPlane = 500f; });
        camGo.AddComponent<CameraController>(c => c.cam = cam);

        var sun = new GameObject("Directional Light");
        sun.transform.rotation = MathUtil.Euler(50f, -35f, 0f);
        sun.AddComponent<Light>(l => { l.color = new Color(1f, 0.96f, 0.86f); l.intensity = 1.05f; l.ambient = new Color(0.58f, 0.62f, 0.72f); });
        sun.AddComponent<LightController>();
    }
}
