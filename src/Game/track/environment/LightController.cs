using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Hangs the sun under the camera once the level is up, so the lighting turns with the view.</summary>
public sealed class LightController : Behaviour
{
    private static readonly WaitForSeconds settle = new(0.1f);

    protected override void Awake() => GameEvents.OnLevelGenerated.Add(this, SetupLight);

    public void SetupLight() => StartCoroutine(AttachToCameraCo());

    private IEnumerator AttachToCameraCo()
    {
        yield return settle;
        var cam = CameraController.instance;
        if (cam != null) transform.SetParent(cam.cam, worldPositionStays: true);
    }
}
