using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The panel above a character that carries its level text, kept facing the camera.</summary>
public abstract class LevelFrameController : Behaviour
{
    public float topPosYOffset;
    public SpriteRenderer backGround = null!;
    public TextMesh textMesh = null!;

    /// <summary>A point above the character's head.</summary>
    public Transform topPosPlaceholder = null!;

    public Animator? animator;
    public Transform? camTrans;

    /// <summary>Set once set-up is done; the frame is not placed before.</summary>
    public bool isActive;

    private const float sortingScale = 100f;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        StartCoroutine(SetupCo());
    }

    /// <summary>Waits for the camera to be in place, then sorts nearer frames over farther ones.</summary>
    protected virtual IEnumerator SetupCo()
    {
        yield return WaitForEndOfFrame.Instance;
        camTrans = CameraController.instance?.cam;
        if (camTrans == null) yield break;
        float distance = MathF.Max(Vector3.Distance(transform.position, camTrans.position), 0.01f);
        textMesh.sortingOrder = (int)(sortingScale / distance);
        backGround.sortingOrder = textMesh.sortingOrder - 1;
        isActive = true;
    }

    protected abstract override void LateUpdate();

    /// <summary>Tilts the text toward the camera's pitch, keeping the frame's own heading.</summary>
    public void LookAtCamera(bool isEnemy)
    {
        if (camTrans == null) return;
        float pitch = camTrans.eulerAngles.X;
        if (isEnemy) pitch = -pitch;
        var own = transform.eulerAngles;
        textMesh.transform.rotation = MathUtil.Euler(pitch, own.Y, own.Z);
    }

    public Vector3 GetTopPlaceholderPosition(bool centered)
    {
        var p = topPosPlaceholder.position + Vector3.UnitY * topPosYOffset;
        if (centered) p.X = transform.position.X;
        return p;
    }
}
