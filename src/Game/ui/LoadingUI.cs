using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The curtain over the scene while it is built; it fades once the level exists.</summary>
public sealed class LoadingUI : Behaviour
{
    public Canvas canvas = null!;
    public UiFlash animator = null!;

    /// <summary>A scene that took long to build fades at once; a quick one holds the curtain a moment so it does not flicker.</summary>
    public const float quickLoad = 0.5f;
    public const float slowLoadDelay = 0.01f;
    public const float quickLoadDelay = 0.5f;
    private const string fadeTrigger = "fadeOut";

    private float sceneLoadedAt;
    private Action? fadeOut;

    protected override void Awake()
    {
        canvas.enabled = true;
        sceneLoadedAt = Time.time;
        fadeOut = FadeOut;
        GameEvents.OnLevelGenerated.Add(this, HideLoading);
    }

    public void HideLoading()
    {
        bool slow = Time.time - sceneLoadedAt > quickLoad;
        Invoke(fadeOut!, slow ? slowLoadDelay : quickLoadDelay);
    }

    /// <summary>Covers the screen again (before a reload the player chose).</summary>
    public void EnableLoading()
    {
        CancelInvoke(fadeOut!);
        animator.Rebind();
        canvas.enabled = true;
    }

    private void FadeOut() => animator.SetTrigger(fadeTrigger);

    // The fade switches its panel off when it ends; the canvas follows, so the views check sees the curtain gone.
    protected override void Update()
    {
        if (canvas.enabled && !animator.gameObject.activeSelf) canvas.enabled = false;
    }
}
