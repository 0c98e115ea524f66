using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A hint on the track: arrows on the road and, above them, a line of text. The character runs
/// through it and it goes. Nearer hints draw over farther ones.
/// </summary>
public sealed class TutorialArrow : Behaviour, IHurtboxResponder
{
    public Transform? mainCam;
    public readonly List<SpriteRenderer> arrowRends = new();
    public TextMesh? textMesh;
    /// <summary>The text and its panel: they stand high over the road, where the start screen's title sits.</summary>
    public GameObject? label;

    protected override void Awake()
    {
        if (label == null) return;
        label.SetActive(false);
        GameEvents.OnLevelStarted.Add(this, ShowLabel);
    }

    private void ShowLabel(int level) => label?.SetActive(true);

    protected override void Start() => StartCoroutine(SetDrawOrderCo());

    // Everything of the scene is placed by the end of the frame, the camera too.
    private IEnumerator SetDrawOrderCo()
    {
        yield return WaitForEndOfFrame.Instance;
        mainCam = CameraController.instance?.transform;
        arrowRends.Clear();
        GetComponentsInChildren(arrowRends, includeInactive: true);
        textMesh = GetComponentInChildren<TextMesh>(includeInactive: true);
        if (mainCam == null) yield break;
        int order = SortingOrderAt(System.Numerics.Vector3.Distance(transform.position, mainCam.position));
        foreach (var r in arrowRends) r.sortingOrder = order;
        if (textMesh != null) textMesh.sortingOrder = order;
    }

    /// <summary>⌊100 ÷ distance⌋ + 1: 6 at 20 units, 1 past 100 units.</summary>
    public static int SortingOrderAt(float distance) =>
        distance <= 0.5f ? 201 : (int)MathF.Floor(100f / distance) + 1;

    public void GetHittedBy(Transform transform, string mechanicId) => gameObject.SetActive(false);

    public int GetLevelValue() => 0;

    public string GetMechanicId() => "";

    public void TriggerExit() { }
}
