using BrawlerRun.Engine;

namespace BrawlerRun.Engine.Tests;

/// <summary>Asks, late in the frame as steering does, whether a new tap landed on the interface.</summary>
public sealed class TapWatcher : Behaviour
{
    public bool sawTap, overInterfaceAtTap;

    protected override void LateUpdate()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        sawTap = true;
        overInterfaceAtTap = EventSystem.IsPointerOverGameObject();
    }
}
