using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A wall of the final row that the beaten boss is knocked through, labelled with the
/// multiplier it pays; the first wall past the player's reach is locked and says so.
/// </summary>
public sealed class TargetWall : Behaviour
{
    public const string limitText = "Upgrade\nto unlock";

    public int multiplierValue;
    public Material? unbreakableMaterial;
    public TextMesh? textMesh;
    public Transform? centerPlaceholder;
    public FinalMultipliersManager? finalMultipliersManager;

    /// <summary>Half the number's size (font size 8 to its 16): the locked wall's two lines fit where one number did.</summary>
    private const float limitCharacterSize = 0.45f;

    private float normalCharacterSize;
    private Color normalColor, normalOutline;
    private bool normalStyleKept;

    protected override void Awake() => KeepNormalStyle();

    /// <summary>The authored look of a number label, kept before a limit wall restyles it (pooled walls are set up again).</summary>
    private void KeepNormalStyle()
    {
        if (normalStyleKept || textMesh == null) return;
        normalStyleKept = true;
        normalCharacterSize = textMesh.characterSize;
        normalColor = textMesh.color;
        normalOutline = textMesh.outlineColor;
    }

    /// <summary>Called by the finale for each wall of the row, pooled walls included.</summary>
    public void Setup(int value, FinalMultipliersManager? finalManager, bool isLimitWall)
    {
        KeepNormalStyle();
        multiplierValue = value;
        finalMultipliersManager = finalManager;
        if (isLimitWall) SetupLimitWall();
        else ShowLabel(MultiplierText(value), normalCharacterSize, normalColor, normalOutline);
    }

    /// <summary>"X1.6" for wall 3 at a step of 0.2: made once for each wall number and kept, as every finale shows the same row.</summary>
    public static string MultiplierText(int value)
    {
        float step = GameDesign.Instance!.GetWallsMultiplierStepValue();
        if (multiplierLabels == null || step != labelStep)
        {
            labelStep = step;
            multiplierLabels = new NumberLabels(n => "X" + (step * n + 1f).ToString("0.0", CultureInfo.InvariantCulture));
        }
        return multiplierLabels.Of(value);
    }

    private static NumberLabels? multiplierLabels;
    private static float labelStep;

    private void SetupLimitWall()
    {
        ShowLabel(limitText, limitCharacterSize, Color.black, Color.white);
        var wallCollider = GetComponentInChildren<Collider>();
        if (wallCollider != null) wallCollider.enabled = false;
        var wall = GetComponentInChildren<WallController>();
        if (wall != null && unbreakableMaterial != null) wall.SetUnbreakable(unbreakableMaterial);
    }

    private void ShowLabel(string text, float size, Color color, Color outline)
    {
        if (textMesh == null) return;
        textMesh.text = text;
        textMesh.characterSize = size;
        textMesh.color = color;
        textMesh.outlineColor = outline;
        textMesh.enabled = true;
    }

    public void Disabletext()
    {
        if (textMesh != null) textMesh.enabled = false;
    }

    public void UpdateLastMultiplier() => finalMultipliersManager?.UpdateLastMultiplierValue(multiplierValue);
}
