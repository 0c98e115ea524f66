/*
 * Animates the daily word's progress in response to two game events. When a level is generated,
 * Setup reads the word and the saved letter counter, rebuilds the row of tiles and prepares one
 * spare tile for the flight. When a letter is reached, ShowPopup works out the starting point and
 * starts a coroutine that scales the popup up, moves the spare tile onto its target, pauses and
 * scales the popup down. Setup has to run first: while there are no tiles, ShowPopup does nothing.
 */
using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// During a level: the letter just picked up leaves the brawler and flies into its place in the
/// word, shown in a small popup that springs up for it and goes again. Real time throughout, so
/// slow motion does not drag it.
/// </summary>
public sealed class DailyMissionRuntimePopup : Behaviour
{
    public float showTime = 0.25f;
    public float pauseTime = 0.9f;
    public float moveLetterTime = 0.55f;
    public RectTransform dailyMissionWordContainer = null!;
    public Prefab dailyMissionLetterPrefab = null!;
    public Vector3 startScale;
    public string currentWord = "";
    public char nextLetter;
    public int nextLetterIndex;
    public Vector3 nextLetterPos;
    public Camera? cam;

    private const float letterSpacing = 4f;
    private readonly List<DailyMissionLetterController> tiles = new();
    /// <summary>The tile that flies, made with the word so nothing is built while the level runs.</summary>
    private DailyMissionLetterController? flyingLetter;
    private RectTransform rt = null!;
    private Routine? showing;
    private WaitForSecondsRealtime? pauseWait;

    protected override void Awake()
    {
        rt = GetComponent<RectTransform>()!;
        GameEvents.OnLevelGenerated.Add(this, Setup);
        GameEvents.OnDailyCharReached.Add(this, ShowPopup);
        // Read before the scale is zeroed: this authored size is what the popup grows back to, and
        // zero scale hides it between showings.
        startScale = rt.localScale;
        rt.localScale = Vector3.Zero;
        pauseWait = WaitForSecondsRealtime.Of(pauseTime);
    }

    public void Setup()
    {
        cam = Camera.main;
        currentWord = GameDesign.Instance!.GetDailyMissionWord();
        nextLetterIndex = SaveLoadManager.Instance!.playerData.dailyMissionLetterCounter;
        // The counter wraps round the word: with five letters, a counter of 7 picks index 2. An
        // empty word would make the remainder divide by zero, hence the blank.
        nextLetter = currentWord.Length == 0 ? ' ' : currentWord[nextLetterIndex % currentWord.Length];
        // Old tiles are switched off at once though destroyed later, so Arrange, which skips
        // inactive children, lays out the new ones alone.
        LetterRow.Clear(dailyMissionWordContainer, null);
        tiles.Clear();
        for (int i = 0; i < currentWord.Length; i++)
        {
            var tile = NewTile(dailyMissionWordContainer.transform);
            tile.SetupLetter(currentWord[i], i >= nextLetterIndex, i == currentWord.Length - 1);
            tiles.Add(tile);
        }
        LetterRow.Arrange(dailyMissionWordContainer, letterSpacing);
        // Its parent is the popup, not the row, so Clear leaves it alone and Arrange gives it no
        // slot.
        if (flyingLetter == null) flyingLetter = NewTile(transform);
        flyingLetter.SetupLetter(nextLetter, false, true);
        flyingLetter.gameObject.SetActive(false);
    }

    private DailyMissionLetterController NewTile(Transform parent) =>
        dailyMissionLetterPrefab.Instantiate(parent).GetComponent<DailyMissionLetterController>()!;

    /// <summary>Starts the flight from where the brawler stands on the screen.</summary>
    public void ShowPopup()
    {
        if (tiles.Count == 0 || flyingLetter == null) return;
        var player = PlayerController.instance;
        var camera = cam != null && Alive(cam) ? cam : Camera.main;
        var canvas = rt.GetComponentInParent<Canvas>()!;
        Vector2 from = canvas.size * 0.5f;
        if (player != null && camera != null)
        {
            var screen = camera.WorldToScreenPoint(player.transform.position);
            // Only a point in front of the camera is used; otherwise the canvas centre stands.
            // Dividing by the scale factor turns pixels into canvas units: (600, 900) at factor 2
            // becomes (300, 450) before the rise is subtracted.
            if (screen.Z > 0f) from = new Vector2(screen.X, screen.Y) / canvas.scaleFactor - new Vector2(0f, MoneyUI.startRise);
        }
        // Two flights at once would both write the popup's scale and move the same tile.
        StopCoroutine(showing);
        showing = StartCoroutine(ShowPopupCo(from));
    }

    private IEnumerator ShowPopupCo(Vector2 from)
    {
        for (float t = 0f; t <= showTime; t += Time.unscaledDeltaTime)
        {
            rt.localScale = Vector3.Lerp(Vector3.Zero, startScale, Math.Clamp(t / showTime, 0f, 1f));
            yield return null;
        }
        rt.localScale = startScale;
        var letter = flyingLetter!;
        var flying = letter.GetComponent<RectTransform>()!;
        letter.gameObject.SetActive(true);
        flying.transform.SetAsLastSibling();
        flying.anchoredPosition = flying.AnchoredPositionAt(from);
        var target = tiles[nextLetterIndex % tiles.Count].GetComponent<RectTransform>()!;
        var to = target.GetCanvasPivot();
        nextLetterPos = new Vector3(to, 0f);
        var rowScale = dailyMissionWordContainer.localScale;
        for (float t = 0f; t < moveLetterTime; t += Time.unscaledDeltaTime)
        {
            float k = t / moveLetterTime;
            flying.anchoredPosition = flying.AnchoredPositionAt(Vector2.Lerp(from, to, k));
            // The tile is not a child of the row, so it must take on the row's fitted scale
            // itself: with a row at 0.8 it is 1.15 halfway.
            float s = MathUtil.LerpUnclamped(1.5f, rowScale.X, k);
            flying.localScale = new Vector3(s, s, 1f);
            yield return null;
        }
        flying.anchoredPosition = flying.AnchoredPositionAt(to);
        flying.localScale = rowScale;
        yield return pauseWait;
        for (float t = 0f; t <= showTime; t += Time.unscaledDeltaTime)
        {
            rt.localScale = Vector3.Lerp(startScale, Vector3.Zero, Math.Clamp(t / showTime, 0f, 1f));
            yield return null;
        }
        rt.localScale = Vector3.Zero;
        showing = null;
    }
}
